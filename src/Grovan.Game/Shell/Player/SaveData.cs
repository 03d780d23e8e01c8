namespace Grovan.Game.Shell.Player;

/// <summary>One filled save slot in the player's record.</summary>
public sealed class SaveData
{
    public string saveName = "";
    public string iconPath = "";
}
