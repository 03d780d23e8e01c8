using Grovan.Engine;

namespace Grovan.Game.Saving.Files;

/// <summary>
/// Where a slot's files are. Paths always follow from the slot's number and this run's data folder, never from the player's
/// record: the folder may have moved since the record was written, and anyone can edit the record.
/// </summary>
internal static class SlotPaths
{
    public static string Folder(int slotId) => Folder(Stage.Current.Platform.DataFolder, slotId);

    public static string Folder(string dataFolder, int slotId) => Path.Combine(dataFolder, "Saves", $"SaveSlot{slotId}");

    public static string Chunk(string folder, int chunkIndex) => Path.Combine(folder, $"Chunk{chunkIndex}.txt");

    public static string Icon(string folder) => Path.Combine(folder, "icon.png");
}
