using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>A picture that can be drawn at any size, and shared by any number of images.</summary>
public abstract class Sprite
{
    /// <summary>Width over height, or null for a picture that takes any shape.</summary>
    public virtual float? Aspect => null;

    /// <summary>
    /// Draws the picture over <paramref name="bounds"/>, with its colours multiplied by <paramref name="tint"/>.
    /// </summary>
    public abstract void Draw(DrawContext context, SKRect bounds, SKColor tint);
}
