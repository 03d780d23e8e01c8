using Grovan.Engine;
using Grovan.Engine.Storage;

namespace Grovan.Game.Saving.Files;

/// <summary>
/// The folder of one save slot, which changes only as a whole. A new world is written into a draft beside it; then the old
/// folder steps aside and the draft takes its name. That rename is the moment of saving: while the draft exists the old
/// world counts, and once it is gone the new one does. So wherever the process dies, <see cref="Recover"/> knows what to keep.
/// </summary>
internal sealed class SlotFolder(string path, Disk disk)
{
    private readonly string _draft = path + ".new";
    private readonly string _previous = path + ".old";

    /// <param name="fill">Writes the slot's files into the folder that it is given.</param>
    public void Replace(Action<string> fill)
    {
        Tidy();
        try
        {
            disk.CreateFolder(_draft);
            fill(_draft);
            if (Directory.Exists(path))
                disk.MoveFolder(path, _previous);

            disk.MoveFolder(_draft, path);
        }
        finally
        {
            Recover();
        }
    }

    /// <summary>The folder first becomes a draft, so that a delete that is cut short never leaves part of a slot.</summary>
    public void Delete()
    {
        Tidy();
        if (Directory.Exists(path))
            disk.MoveFolder(path, _draft);

        DeleteIfPresent(_draft);
    }

    /// <summary>Whether the folder holds a whole world, as only a finished save leaves it.</summary>
    public bool HoldsWorld(int chunkCount) =>
        Enumerable.Range(0, chunkCount).All(i => File.Exists(SlotPaths.Chunk(path, i)));

    /// <summary>Clears up after a save or a delete, finished or not. What the disk refuses is tried again next time.</summary>
    public void Recover()
    {
        try
        {
            Tidy();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Could not clear up beside {path}: {exception.Message}");
        }
    }

    private void Tidy()
    {
        if (Directory.Exists(_draft) && Directory.Exists(_previous))
        {
            // The slot's name is free, unless asking for its path has since made an empty folder of that name.
            DeleteIfPresent(path);
            disk.MoveFolder(_previous, path);
        }

        DeleteIfPresent(_previous);
        DeleteIfPresent(_draft);
    }

    private void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
            disk.DeleteFolder(folder);
    }
}
