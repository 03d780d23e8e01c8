using System.Diagnostics;
using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    internal Pixel Border = Pixel.BorderAt(-1, -1);

    /// <summary>
    /// Told of every cell that the job reads or writes. Only a debug build tells it, so a shipped step pays nothing.
    /// </summary>
    internal ICellProbe? Probe;

    public int ToFlatIndex(int x, int y) => x + y * BufferWidth;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool InBounds(int x, int y) => (uint)x < (uint)BufferWidth && (uint)y < (uint)BufferHeight;

    /// <summary>A copy of the cell, or a border cell outside the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Pixel GetPixel(int x, int y) => InBounds(x, y) ? Cell(x, y) : Pixel.BorderAt(x, y);

    /// <summary>Writes the record at its own position, which must be on the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UpdatePixel(in Pixel pixel)
    {
        Debug.Assert(InBounds(pixel.x, pixel.y) && !pixel.IsBorder(), "A cell is written at its own place, on the grid.");
        Debug.Assert(pixel.materialId < MaterialTable.Length, "A cell holds an element of the table.");
        Observe(pixel.x, pixel.y, writes: true);
        Buffer[ToFlatIndex(pixel.x, pixel.y)] = pixel;
    }

    /// <param name="ignoreBorder">The answer outside the grid.</param>
    public bool IsEmpty(int x, int y, bool ignoreBorder) => InBounds(x, y) ? Cell(x, y).IsEmpty() : ignoreBorder;

    /// <summary>
    /// The cell itself, to read or to change in place. Outside the grid it is one shared border cell, which has no position
    /// and must not be changed. To move a cell, take a copy with <see cref="GetPixel"/> instead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref Pixel CellAt(int x, int y) => ref InBounds(x, y) ? ref Cell(x, y) : ref Border;

    /// <summary>A cell of the grid, to read or to change in place; every access to the buffer goes through here.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref Pixel Cell(int x, int y)
    {
        Observe(x, y, writes: false);
        return ref Buffer[ToFlatIndex(x, y)];
    }

    [Conditional("DEBUG")]
    internal void Observe(int x, int y, bool writes) => Probe?.Access(x, y, writes);

    [Conditional("DEBUG")]
    internal void BeginTurn(in Pixel cell) => Probe?.BeginTurn(cell);

    [Conditional("DEBUG")]
    internal void EndTurn() => Probe?.EndTurn();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref Pixel Neighbor(in Pixel pixel, int dx, int dy) => ref CellAt(pixel.x + dx, pixel.y + dy);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref Pixel Neighbor(in Pixel pixel, Int2 offset) => ref Neighbor(pixel, offset.x, offset.y);

    /// <summary>The first free neighbour at one of the offsets, or the border cell when there is none.</summary>
    internal ref Pixel FirstFreeNeighbor(in Pixel pixel, ReadOnlySpan<Int2> offsets)
    {
        foreach (Int2 offset in offsets)
        {
            ref Pixel neighbor = ref Neighbor(pixel, offset);
            if (neighbor.IsEmpty())
                return ref neighbor;
        }

        return ref Border;
    }

    internal bool Touches(in Pixel pixel, ReadOnlySpan<Int2> offsets, ElementMaterialId element)
    {
        foreach (Int2 offset in offsets)
        {
            if (Neighbor(pixel, offset).Holds(element))
                return true;
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ElementMaterial MaterialOf(in Pixel pixel) => MaterialTable[pixel.materialId];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref readonly CellTraits TraitsOf(in Pixel pixel) => ref _traits[pixel.materialId];

    internal bool IsPowder(in Pixel pixel) => MaterialOf(pixel).state == PixelState.Powder;

    internal bool IsGas(in Pixel pixel) => MaterialOf(pixel).state == PixelState.Gas;

    internal bool IsLiquid(in Pixel pixel) => pixel.IsOccupied() && MaterialOf(pixel).state == PixelState.Liquid;
}
