using System.Numerics;
using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Saving.Files;

/// <summary>
/// A chunk's JSON in just the form that the game writes: every member, in order, without white space. Old saves must always
/// load, so the form never changes. It is handled by hand and compiled optimised at once, because a world has most of a million
/// members and the general serializer takes several times as long over them until the runtime has tuned it.
/// </summary>
internal static partial class CompactChunk
{
    private const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    /// <summary>Bounds on the length of a cell's text, and of all that stands around the cells.</summary>
    private const int ShortestCell = 256, LongestCell = 512, LongestFrame = 64;

    /// <summary>Writes the text, or reads it; the form is thus laid down once for both.</summary>
    private interface ICursor
    {
        void Text(ReadOnlySpan<byte> text);

        void Integer<T>(ReadOnlySpan<byte> lead, ref T value) where T : struct, IBinaryInteger<T>;

        void Float(ReadOnlySpan<byte> lead, ref float value);
    }

    public static ReadOnlyMemory<byte> Write(ChunkData chunk)
    {
        Pixel[] cells = chunk.chunks ?? [];
        var text = new byte[cells.Length * LongestCell + LongestFrame];
        var writer = new Writer(text);
        VisitSize(ref writer, chunk);
        VisitCells(ref writer, cells);
        return text.AsMemory(0, writer.Length);
    }

    /// <summary>The chunk, or null if the text strays from the form in any way, valid JSON or not.</summary>
    public static ChunkData? TryRead(ReadOnlySpan<byte> text)
    {
        var chunk = new ChunkData();
        var reader = new Reader(text);
        VisitSize(ref reader, chunk);
        if (chunk.height < 0 || chunk.height > text.Length / (ChunkData.Columns * ShortestCell))
            return null;

        chunk.chunks = new Pixel[ChunkData.Columns * chunk.height];
        VisitCells(ref reader, chunk.chunks);
        return reader.HasMatchedAll ? chunk : null;
    }

    private static void VisitSize<TCursor>(ref TCursor cursor, ChunkData chunk) where TCursor : ICursor, allows ref struct
    {
        cursor.Integer("{\"width\":"u8, ref chunk.width);
        cursor.Integer(",\"height\":"u8, ref chunk.height);
    }

    [MethodImpl(Hot)]
    private static void VisitCells<TCursor>(ref TCursor cursor, Pixel[] cells) where TCursor : ICursor, allows ref struct
    {
        cursor.Text(",\"chunks\":["u8);
        for (int i = 0; i < cells.Length; i++)
        {
            ref Pixel cell = ref cells[i];
            cursor.Text(i == 0 ? "{"u8 : ",{"u8);
            cursor.Integer("\"x\":"u8, ref cell.x);
            cursor.Integer(",\"y\":"u8, ref cell.y);
            cursor.Integer(",\"lifeTime\":"u8, ref cell.lifeTime);
            cursor.Integer(",\"growStep\":"u8, ref cell.growStep);
            cursor.Integer(",\"spoutElement\":"u8, ref cell.spoutElement);
            cursor.Float(",\"temperature\":"u8, ref cell.temperature);
            cursor.Float(",\"electricCharge\":"u8, ref cell.electricCharge);
            cursor.Float(",\"electricChargeCooldown\":"u8, ref cell.electricChargeCooldown);
            cursor.Integer(",\"burnLifetime\":"u8, ref cell.burnLifetime);
            cursor.Integer(",\"materialId\":"u8, ref cell.materialId);
            cursor.Integer(",\"growColorSet\":"u8, ref cell.growColorSet);
            cursor.Integer(",\"boolArray\":"u8, ref cell.boolArray);
            cursor.Integer(",\"attributeType\":"u8, ref cell.attributeType);
            cursor.Integer(",\"attributeValue\":"u8, ref cell.attributeValue);
            cursor.Integer(",\"clone\":"u8, ref cell.clone);
            cursor.Integer(",\"moist\":"u8, ref cell.moist);
            cursor.Integer(",\"food\":"u8, ref cell.food);
            cursor.Integer(",\"reactionAttributeType\":"u8, ref cell.reactionAttributeType);
            cursor.Integer(",\"reactionAttributeValue\":"u8, ref cell.reactionAttributeValue);
            cursor.Integer(",\"flipX\":"u8, ref cell.flipX);
            cursor.Integer(",\"flipY\":"u8, ref cell.flipY);
            cursor.Integer(",\"r\":"u8, ref cell.r);
            cursor.Integer(",\"g\":"u8, ref cell.g);
            cursor.Integer(",\"b\":"u8, ref cell.b);
            cursor.Integer(",\"a\":"u8, ref cell.a);
            cursor.Text("}"u8);
        }

        cursor.Text("]}"u8);
    }
}
