using System.Text.Json.Serialization;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Saving.Files;

/// <summary>The content of one chunk file. The names and the order of the fields are those of the file.</summary>
public sealed class ChunkData
{
    /// <summary>The columns in one chunk.</summary>
    public const int Columns = 24;

    /// <summary>The width of the whole saved world, not of the chunk.</summary>
    public int width;

    public int height;

    /// <summary>The chunk's cells, row by row from the bottom.</summary>
    public Pixel[]? chunks;
}

[JsonSourceGenerationOptions(IncludeFields = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(ChunkData))]
internal sealed partial class ChunkJson : JsonSerializerContext;
