namespace Grovan.Simulation.Cells;

/// <summary>A compact grid position. One left of or below the grid wraps to a large value, which is still off the grid.</summary>
public readonly record struct ushort2(ushort x, ushort y);
