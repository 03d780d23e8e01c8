using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>
/// A rectangle with round corners, filled or as an outline inside its edge. A large radius makes a pill or a disc.
/// </summary>
public sealed class RoundedBox(float radius, float outline = 0) : Sprite
{
    public static RoundedBox Pill { get; } = new(float.MaxValue);

    public override void Draw(DrawContext context, SKRect bounds, SKColor tint)
    {
        bounds.Inflate(-outline / 2, -outline / 2);
        float corner = Math.Min(radius - outline / 2, Math.Min(bounds.Width, bounds.Height) / 2);
        context.Canvas.DrawRoundRect(bounds, corner, corner, outline > 0 ? context.Stroke(tint, outline) : context.Fill(tint));
    }
}
