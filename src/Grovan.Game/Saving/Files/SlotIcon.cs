using Grovan.Engine;
using Grovan.Engine.Drawing;
using Grovan.Engine.Storage;
using Grovan.Game.Worlds;

namespace Grovan.Game.Saving.Files;

public static class SlotIcon
{
    /// <summary>One pixel per cell of a world, which even the narrowest screen keeps well under this many rows.</summary>
    private const int MostRows = 1024;

    private const int MostBytes = 2 << 20;

    /// <summary>The slot's picture, which the caller owns, or null if it is missing or unreadable. Safe on any thread.</summary>
    public static Texture? Read(int slotId)
    {
        string path = SlotPaths.Icon(SlotPaths.Folder(slotId));
        if (!File.Exists(path))
            return null;

        try
        {
            return Texture.Decode(Disk.Read(path, MostBytes), WorldView.Columns, MostRows)
                ?? throw new IOException($"It is no picture of at most {WorldView.Columns} by {MostRows} pixels.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Slot {slotId} is shown without its picture: {path}: {exception.Message}");
            return null;
        }
    }
}
