using System.Text.Json;
using Grovan.Engine.Storage;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Saving.Files;

/// <summary>Reads a chunk file. It is outside input: nothing in it is trusted.</summary>
internal static class ChunkFile
{
    /// <summary>Some ten times the file of the tallest world, which leaves room for any indentation.</summary>
    private const int MostBytes = 32 << 20;

    /// <summary>A cell can be as short as "{}", so a file of modest size could still ask for gigabytes of memory.</summary>
    private const int MostObjects = 1 << 18;

    /// <summary>The cells that a world of this height takes from the file: whole rows, from the bottom.</summary>
    /// <exception cref="IOException">Also if the file is not a chunk, or has a cell that could harm the simulation.</exception>
    public static ReadOnlyMemory<Pixel> Read(string path, int worldHeight)
    {
        try
        {
            byte[] text = Disk.Read(path, MostBytes);
            return CheckedRows(CompactChunk.TryRead(text) ?? ReadAnyForm(text), worldHeight);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException || SafeFile.IsDiskFailure(exception))
        {
            throw new IOException($"{path}: {exception.Message}", exception);
        }
    }

    private static ReadOnlyMemory<Pixel> CheckedRows(ChunkData? chunk, int worldHeight)
    {
        if (chunk?.chunks is not { } cells)
            throw new InvalidDataException("It has no cells.");
        if (chunk.height < 0)
            throw new InvalidDataException($"Its height is {chunk.height}.");

        int needed = ChunkData.Columns * Math.Min(chunk.height, worldHeight);
        if (cells.Length < needed)
            throw new InvalidDataException($"It has {cells.Length} cells where {needed} are needed.");

        for (int i = 0; i < cells.Length; i++)
        {
            if (StoredCell.FaultOf(cells[i]) is { } fault)
                throw new InvalidDataException($"Cell {i} has {fault}.");
        }

        return cells.AsMemory(0, needed);
    }

    /// <summary>Members may come in any order and with any spacing; unknown ones are skipped and missing ones are 0.</summary>
    private static ChunkData? ReadAnyForm(ReadOnlySpan<byte> text)
    {
        if (text.Count((byte)'{') > MostObjects)
            throw new InvalidDataException("It has far too many cells.");
        // The reader would skip an unknown member without looking at its text.
        if (!StoredText.IsUtf8(text, out ReadOnlySpan<byte> utf8))
            throw new InvalidDataException(StoredText.NotUtf8);

        return JsonSerializer.Deserialize(utf8, ChunkJson.Default.ChunkData);
    }
}
