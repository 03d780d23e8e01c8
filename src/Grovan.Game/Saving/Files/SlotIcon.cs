using Grovan.Engine;
using Grovan.Engine.Drawing;
using Grovan.Engine.Storage;

namespace Grovan.Game.Saving.Files;

internal static class SlotIcon
{
    private const int MostBytes = 8 << 20;

    /// <summary>The slot's picture, which the caller owns, or null if it is missing or unreadable. Safe on any thread.</summary>
    public static Texture? Read(int slotId)
    {
        string path = SlotPaths.Icon(SlotPaths.Folder(slotId));
        if (!File.Exists(path))
            return null;

        try
        {
            return Texture.Decode(Disk.Read(path, MostBytes)) ?? throw new IOException("It is not a picture.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Slot {slotId} is shown without its picture: {path}: {exception.Message}");
            return null;
        }
    }
}
