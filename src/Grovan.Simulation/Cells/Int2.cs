namespace Grovan.Simulation.Cells;

/// <summary>A position or an offset on the grid; y grows upward.</summary>
public readonly record struct Int2(int x, int y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator *(Int2 offset, int times) => new(offset.x * times, offset.y * times);
}
