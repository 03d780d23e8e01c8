using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>Filled paths, one over the other, drawn in a box of their own units with y down.</summary>
public sealed class VectorSprite(SKSize box, params (SKPath Path, SKColor Colour)[] layers) : Sprite
{
    public override float? Aspect => box.Width / box.Height;

    public override void Draw(DrawContext context, SKRect bounds, SKColor tint)
    {
        SKCanvas canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width / box.Width, bounds.Height / box.Height);
        foreach ((SKPath path, SKColor colour) in layers)
            canvas.DrawPath(path, context.Fill(colour.Tinted(tint)));

        canvas.Restore();
    }
}
