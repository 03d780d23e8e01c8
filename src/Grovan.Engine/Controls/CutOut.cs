using System.Numerics;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Engine.Controls;

/// <summary>
/// A sheet of colour that stops the pointer, with a hole through which the player sees and touches what lies under it.
/// </summary>
public class CutOut : Node
{
    public CutOut()
    {
        BlocksPointer = true;
        Hole = Add(new Node { Name = "Hole", Place = Place.Centre(0, 0) });
    }

    /// <summary>Its position is the hole's centre, measured from the sheet's, and its size delta the hole's size.</summary>
    public Node Hole { get; }

    public SKColor Colour { get; set; } = SKColors.Black;

    public float CornerRadius { get; init; }

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        Vector2 size = Hole.Size;
        var hole = SKRect.Create(bounds.MidX + Hole.X - size.X / 2, bounds.MidY - Hole.Y - size.Y / 2, size.X, size.Y);
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(SKRect.Union(bounds, hole));
        builder.AddRoundRect(hole, CornerRadius, CornerRadius);
        using SKPath sheet = builder.Detach();
        context.Canvas.DrawPath(sheet, context.Fill(Colour));
    }

    protected override bool IsOpenAt(Vector2 local) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(Hole.ToLocal(ToScreen(local))), Hole.Size / 2);
}
