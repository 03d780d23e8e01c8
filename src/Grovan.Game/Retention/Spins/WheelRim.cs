/*
 * Draws the wheel's fixed ring and its bulbs afresh on each draw, taking the blink from the
 * unscaled clock, so that no state is kept between frames but the rate that WheelLayout sets.
 */
using Grovan.Engine;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Retention.Spins;

/// <summary>The golden ring around the disc, with bulbs that blink in turn.</summary>
internal sealed class WheelRim : Node
{
    public const float Thickness = 24;

    /// <summary>
    /// Must stay even: lit and unlit bulbs alternate, and an odd count would put two alike side by
    /// side where the ring closes.
    /// </summary>
    private const int Bulbs = 24;
    private const float BulbRadius = 5;

    private static readonly SKColor Shade = Palette.Gold.Toward(SKColors.Black, 0.38f);

    public float BlinksPerSecond { get; set; }

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        SKCanvas canvas = context.Canvas;
        // A stroke lies half on each side of its circle, so for a width of 500 the radius 238
        // covers 226 to 250.
        float radius = (bounds.Width - Thickness) / 2;
        canvas.DrawCircle(0, 5, radius, context.Stroke(Shade, Thickness));
        canvas.DrawCircle(0, 0, radius, context.Stroke(Palette.Gold, Thickness));

        long blink = (long)(Stage.Current.Time.UnscaledSeconds * BlinksPerSecond);
        for (int i = 0; i < Bulbs; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Bulbs);
            var centre = new SKPoint(radius * sin, radius * cos);
            bool isLit = (i + blink) % 2 == 0;
            if (isLit)
                canvas.DrawCircle(centre, 1.7f * BulbRadius, context.Fill(SKColors.White.Faded(0.4f)));

            canvas.DrawCircle(centre, BulbRadius, context.Fill(isLit ? SKColors.White : Shade));
        }
    }
}
