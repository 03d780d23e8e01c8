/*
 * Paints a target around the node's own origin in canvas units, leaving place, scale and words to
 * WorldMark.
 */
using System.Numerics;
using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Tutorial.Art;

/// <summary>A bull's-eye.</summary>
public sealed class TouchSpot : WorldMark
{
    private const float Radius = 90;

    public TouchSpot(Vector2 centre) : base(centre, new Vector2(2 * Radius), "Hold here to fire") => Name = "Touch spot";

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        SKCanvas canvas = context.Canvas;
        // The faint disc goes first, so that the rim, the inner ring at 54 and the dot at 18 lie
        // over it.
        canvas.DrawCircle(default, Radius, context.Fill(Palette.Red.Faded(0.14f)));
        canvas.DrawCircle(default, Radius, context.Stroke(Palette.Red, 6));
        canvas.DrawCircle(default, Radius * 0.6f, context.Stroke(Palette.Red.Faded(0.6f), 4));
        canvas.DrawCircle(default, Radius * 0.2f, context.Fill(Palette.Red));
    }
}
