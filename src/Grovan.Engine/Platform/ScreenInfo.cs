using System.Drawing;
using System.Numerics;

namespace Grovan.Engine.Platform;

/// <summary>The screen that the game is laid out for, in pixels from its bottom-left corner.</summary>
public sealed record ScreenInfo(int Width, int Height, float Dpi)
{
    /// <summary>The density at which one density-independent unit is one pixel.</summary>
    public const float BaseDpi = 160;

    public static ScreenInfo Standard { get; } = new(1080, 1920, 420);

    public float Dpi { get; } = Dpi > 0 ? Dpi : BaseDpi;

    /// <summary>The part that no notch or system bar hides; its <c>Y</c> is its lower edge.</summary>
    public RectangleF SafeArea { get; init; } = new(0, 0, Width, Height);

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;
}
