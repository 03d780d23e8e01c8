/*
 * Paints the pill-shaped lane between two scene points in canvas units; WorldMark places it,
 * scales it down and adds the words.
 */
using System.Numerics;
using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Tutorial.Art;

/// <summary>A lane around a level stroke, with the stroke's way dotted in.</summary>
public sealed class DrawZone : WorldMark
{
    private const float Height = 170;
    private const int Dots = 9;

    private static readonly RoundedBox Rim = new(Plate.Pill, outline: 6);

    /// <summary>
    /// The extra Height puts each stroke end at the centre of a rounded end, 85 units in. Only X
    /// sets the width, so to must lie right of from.
    /// </summary>
    public DrawZone(Vector2 from, Vector2 to)
        : base((from + to) / 2, new Vector2((to.X - from.X) * CanvasUnitsPerSceneUnit + Height, Height), "Drag slowly to pour") =>
        Name = "Draw zone";

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        RoundedBox.Pill.Draw(context, bounds, Palette.Teal.Faded(0.14f));
        Rim.Draw(context, bounds, Palette.Teal);
        for (int dot = 0; dot < Dots; dot++)
        {
            // The f keeps the division fractional: dot 0 lands on the stroke's start, dot 4
            // halfway, dot 8 on its end.
            float x = float.Lerp(bounds.Left + Height / 2, bounds.Right - Height / 2, dot / (Dots - 1f));
            context.Canvas.DrawCircle(x, bounds.MidY, dot is 0 or Dots - 1 ? 18 : 7, context.Fill(Palette.Teal));
        }
    }
}
