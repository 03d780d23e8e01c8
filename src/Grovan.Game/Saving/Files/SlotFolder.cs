using Grovan.Engine;
using Grovan.Engine.Storage;

namespace Grovan.Game.Saving.Files;

/// <summary>
/// The folder of one save slot, which changes only as a whole. A new world is written into a draft beside it; then the old
/// folder steps aside and the draft takes its name. Each of the three folders is thus younger than the one after it: the
/// draft, the slot, the one set aside. Wherever the process dies, <see cref="Recover"/> keeps the youngest whole world of
/// the three, in the slot's place, and removes only what is older or holds no world.
/// </summary>
internal sealed class SlotFolder(string path, Disk disk, int chunkCount)
{
    private readonly string _draft = path + ".new";
    private readonly string _previous = path + ".old";

    private string Name => Path.GetFileName(path);

    /// <summary>Whether the slot holds a world that loads: all its chunks, which a save writes last.</summary>
    public bool HoldsWorld => IsWhole(path);

    /// <param name="fill">Writes the slot's files into the folder that it is given, its chunks last.</param>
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
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Abandon();
            throw;
        }

        // The former world has had its day. Should the process die while it goes, the slot is whole and the next start
        // removes the rest.
        try
        {
            DeleteIfPresent(_previous);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Could not remove the former world beside {path}, which the next start does: {exception.Message}");
        }
    }

    /// <summary>
    /// The folder first becomes a draft, so that a delete that is cut short never leaves part of a slot. Cut short before the
    /// draft loses a file, it leaves the world whole, and the next recovery puts it back: the player loses nothing.
    /// </summary>
    public void Delete()
    {
        Tidy();
        if (Directory.Exists(path))
            disk.MoveFolder(path, _draft);

        DeleteIfPresent(_draft);
    }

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

    /// <summary>
    /// A save that fails while the game still has its world need not keep the draft, newer though it is: the player has been
    /// told that the world was not saved, and it is still on the screen. The slot's old world goes back in place.
    /// </summary>
    private void Abandon()
    {
        try
        {
            bool isPutBack = !Directory.Exists(path) && Directory.Exists(_previous);
            if (isPutBack)
                disk.MoveFolder(_previous, path);

            DeleteIfPresent(_draft);
            Log.Warning($"{Name}: the save failed, so its draft is removed and the slot keeps its world"
                + (isPutBack ? ", which is back in place." : "."));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Could not clear up after the failed save beside {path}, which the next start does: {exception.Message}");
        }
    }

    private void Tidy()
    {
        ClearLeftover(_draft);
        ClearLeftover(_previous);
        string[] byAge = [_draft, path, _previous];
        string? kept = byAge.FirstOrDefault(IsWhole);
        string[] removed = [.. byAge.Where(folder => folder != kept && Directory.Exists(folder) && (folder != path || kept is not null))];
        if (removed.Length == 0 && (kept is null || kept == path))
            return;

        string outcome = kept is null ? "no whole world is left"
            : kept == path ? "it keeps its world"
            : $"the world of {Path.GetFileName(kept)}, the newest whole one, takes its place";
        string removals = string.Join(", ", removed.Select(folder => $"{Path.GetFileName(folder)} ({KindOf(folder)})"));
        Log.Warning($"{Name} is cleared up after a save or delete that was cut short: {outcome}"
            + (removed.Length > 0 ? $"; removed {removals}." : "."));

        PutInPlace(kept);
    }

    /// <summary>Every step leaves the folders in a state from which the same choice follows, should the process die there.</summary>
    private void PutInPlace(string? kept)
    {
        if (kept == _draft)
        {
            DeleteIfPresent(_previous);
            if (Directory.Exists(path))
                disk.MoveFolder(path, _previous);

            disk.MoveFolder(_draft, path);
        }
        else if (kept == _previous)
        {
            DeleteIfPresent(_draft);
            DeleteIfPresent(path);
            disk.MoveFolder(_previous, path);
        }

        DeleteIfPresent(_previous);
        DeleteIfPresent(_draft);
    }

    /// <summary>
    /// Only the game makes the draft and the folder set aside, and it makes them as folders: anything else of their names is a
    /// leftover that would block every save. It is removed unopened, and a link without what it points to.
    /// </summary>
    private void ClearLeftover(string folder)
    {
        bool isLink = SafeFile.IsLink(folder);
        FileKind kind = SafeFile.KindOf(folder);
        if (!isLink && kind is FileKind.Missing or FileKind.Folder)
            return;

        File.Delete(folder);
        string found = isLink ? "a link" : kind.Phrase() ?? "something other than a folder";
        Log.Warning($"{Name}: {Path.GetFileName(folder)} is {found}, not a folder, and is removed as a leftover.");
    }

    /// <summary>What a folder that goes holds: a world older than the one kept, part of one, or nothing.</summary>
    private string KindOf(string folder) =>
        IsWhole(folder) ? "an older world" : Directory.EnumerateFileSystemEntries(folder).Any() ? "unfinished" : "empty";

    private bool IsWhole(string folder) =>
        Enumerable.Range(0, chunkCount).All(i => File.Exists(SlotPaths.Chunk(folder, i)));

    private void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
            disk.DeleteFolder(folder);
    }
}
