using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Engine.Controls;

public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Linear,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a sprite, or a plain rectangle of its colour while it has none.</summary>
public class Image : Node
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's own colours.</summary>
    public SKColor Colour { get; set; } = SKColors.White;

    /// <summary>A sprite that has a shape of its own is fitted into the rectangle rather than stretched over it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        if (Colour.Alpha == 0 || FillAmount == 0)
            return;

        if (PreserveAspect && Sprite?.Aspect is { } aspect)
        {
            float width = Math.Min(bounds.Width, bounds.Height * aspect);
            bounds.Inflate((width - bounds.Width) / 2, (width / aspect - bounds.Height) / 2);
        }

        if (FillAmount < 1)
        {
            context.Canvas.Save();
            ClipToFill(context.Canvas, bounds);
        }

        if (Sprite is null)
            context.Canvas.DrawRect(bounds, context.Fill(Colour));
        else
            Sprite.Draw(context, bounds, Colour);

        if (FillAmount < 1)
            context.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMethod == FillMethod.Linear)
        {
            canvas.ClipRect(bounds with { Right = bounds.Left + bounds.Width * FillAmount });
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(SKRect.Inflate(bounds, bounds.Width / 2, bounds.Height / 2), -90, 360 * FillAmount, forceMoveTo: false);
        using SKPath wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
