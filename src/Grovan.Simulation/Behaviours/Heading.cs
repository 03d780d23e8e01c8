using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Behaviours;

/// <summary>The way that a crawler walks, as kept in its <see cref="Pixel.attributeValue"/>.</summary>
/// <param name="Side">Where it prefers to have its wall.</param>
internal readonly record struct Heading(short Value, Int2 Forward, Int2 Side)
{
    public const short Right = 0;
    public const short Down = 1;
    public const short Left = 2;
    public const short Up = 3;

    public bool IsVertical => (Value & 1) != 0;

    public static Heading Of(in Pixel crawler) => crawler.attributeValue switch
    {
        Right => new(Right, new(1, 0), new(0, -1)),
        Down => new(Down, new(0, -1), new(1, 0)),
        Left => new(Left, new(-1, 0), new(0, -1)),
        Up => new(Up, new(0, 1), new(1, 0)),
        short other => new(other, default, default),
    };
}
