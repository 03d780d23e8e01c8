using Grovan.Engine;

namespace Grovan.Game.Shell.Player;

/// <summary>
/// A prize or a purchase counts only once it is on the disk: the change and the player's record go in one write, and if the
/// disk refuses it the record is put back as it was, and the player is told.
/// </summary>
public static class StoredChange
{
    /// <param name="change">Changes the record, and perhaps stores other values with it.</param>
    /// <returns>Whether the change is stored. If it is not, nothing of it is left, in memory or on the disk.</returns>
    public static bool TryMake(UserData userData, Action change)
    {
        UserData.Holdings held = userData.Hold();
        if (Stage.Current.SaveFile.SaveTogether(() =>
        {
            change();
            userData.SaveTo(Stage.Current.SaveFile);
        }))
        {
            return true;
        }

        userData.Restore(held);
        ProgressNotice.Instance?.OnRefused();
        return false;
    }
}
