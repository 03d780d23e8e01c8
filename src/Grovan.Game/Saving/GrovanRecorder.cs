using System.Runtime.ExceptionServices;
using Grovan.Engine;
using Grovan.Engine.Timing;
using Grovan.Game.Saving.Files;
using Grovan.Game.Shell.Player;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Saving;

/// <summary>
/// Writes the main world into a save slot and reads it back, each all or nothing. The files are handled on workers, and the
/// caller holds the world still meanwhile. A failure, of the disk or of a file's content, is a disk failure that names the file.
/// </summary>
public sealed class GrovanRecorder(Disk disk)
{
    public const int SlotCount = 10;

    private const int ChunkCount = 6;
    private const int Columns = ChunkData.Columns;

    // Read once, as the recorder is made, so that the workers that handle the files never reach into the stage.
    private readonly string _persistentDataPath = Stage.Current.Platform.DataFolder;

    /// <summary>The full path of the slot's folder, which is created if it is missing.</summary>
    public static string GetSaveSlotDirectory(int slotId) => CreateFolder(SlotPaths.Folder(slotId));

    public static void LoadChunk(int chunkIndex, string path, GrovanSimulator world) =>
        PlaceChunk(chunkIndex, ChunkFile.Read(path, world.Height).Span, world);

    /// <summary>
    /// Clears up after any save or delete that an earlier run did not live to finish, and lists again every whole world
    /// that the list has lost: a run can end after a new slot's folder is in place and before the list naming it is stored.
    /// </summary>
    /// <returns>Whether the list has changed.</returns>
    public bool RecoverSlots(Dictionary<int, SaveData> slots)
    {
        bool isChanged = false;
        for (int slotId = 0; slotId < SlotCount; slotId++)
        {
            SlotFolder slot = Slot(slotId);
            slot.Recover();
            if (slots.ContainsKey(slotId) || !slot.HoldsWorld)
                continue;

            Log.Warning($"Slot {slotId} holds a world that the player's record does not list, and is listed again.");
            slots[slotId] = EntryOf(slotId);
            isChanged = true;
        }

        return isChanged;
    }

    public async Task<SaveData> SaveWorld(int slotId, GrovanSimulator world)
    {
        byte[] icon = world.TextureSprite.EncodePng();
        await Flow.OnWorker(() => Slot(slotId).Replace(draft =>
        {
            disk.Write(SlotPaths.Icon(draft), icon);
            ForEachChunk(i => SaveChunk(i * Columns, (i + 1) * Columns, world, SlotPaths.Chunk(draft, i)));
        }));

        return EntryOf(slotId);
    }

    /// <summary>Touches the world only once all six files have been read and found sound.</summary>
    public async Task<bool> LoadWorld(int slotId, GrovanSimulator world)
    {
        var chunks = new ReadOnlyMemory<Pixel>[ChunkCount];
        await Flow.OnWorker(() =>
        {
            Slot(slotId).Recover();
            string folder = SlotDirectory(slotId);
            ForEachChunk(i => chunks[i] = ChunkFile.Read(SlotPaths.Chunk(folder, i), world.Height));
        });

        for (int i = 0; i < ChunkCount; i++)
            PlaceChunk(i, chunks[i].Span, world);

        return true;
    }

    public Task DeleteWorld(int slotId) => Flow.OnWorker(Slot(slotId).Delete);

    /// <summary>Writes the columns from <paramref name="chunkMinX"/> up to, but without, <paramref name="chunkMaxX"/>.</summary>
    public void SaveChunk(int chunkMinX, int chunkMaxX, GrovanSimulator world, string path)
    {
        var cells = new Pixel[(chunkMaxX - chunkMinX) * world.Height];
        for (int y = 0, i = 0; y < world.Height; y++)
        {
            for (int x = chunkMinX; x < chunkMaxX; x++)
                cells[i++] = world.GetPixel(x, y);
        }

        StoredCell.MakeStorable(cells, path);
        disk.Write(path, CompactChunk.Write(new ChunkData { width = world.Width, height = world.Height, chunks = cells }));
    }

    /// <summary>A cell goes where it stands in the file, whatever it says. Rows above a shorter world stay.</summary>
    private static void PlaceChunk(int chunkIndex, ReadOnlySpan<Pixel> cells, GrovanSimulator world)
    {
        for (int i = 0; i < cells.Length; i++)
            world.UpdatePixel(cells[i] with { x = chunkIndex * Columns + i % Columns, y = i / Columns });
    }

    /// <summary>Works on all chunks at once. The first failure is passed on when none of them is running any more.</summary>
    private static void ForEachChunk(Action<int> work)
    {
        try
        {
            Parallel.For(0, ChunkCount, work);
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
    }

    private static string CreateFolder(string path) => Directory.CreateDirectory(path).FullName;

    private string SlotDirectory(int slotId) => CreateFolder(SlotPaths.Folder(_persistentDataPath, slotId));

    private SaveData EntryOf(int slotId) =>
        new() { saveName = $"Slot{slotId}", iconPath = SlotPaths.Icon(SlotDirectory(slotId)) };

    private SlotFolder Slot(int slotId) => new(SlotPaths.Folder(_persistentDataPath, slotId), disk, ChunkCount);
}
