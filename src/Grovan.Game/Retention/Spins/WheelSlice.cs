using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Retention.Spins;

/// <summary>One coloured wedge of the disc. It is as large as the whole disc, so that it turns about the disc's centre.</summary>
public sealed class WheelSlice : Node
{
    /// <summary>Where the lighter outer band begins, as a share of the radius.</summary>
    private const float BandStart = 0.7f;

    private readonly SKColor _colour;
    private readonly float _degrees;

    public WheelSlice(SKColor colour, float degrees)
    {
        Name = "Slice";
        _colour = colour;
        _degrees = degrees;
        Content = Add(new Node { Place = Place.Top(0, 0, top: 16).PivotedAt(0.5f, 1) });

        // Both stay upright as the disc turns, so they sit far enough in that a label lying across the rim still clears it.
        Amount = Content.Add(new Caption(size: 34) { Weight = FontWeight.ExtraBold, Place = Place.TopBand(44, top: 18) });
        Icon = Content.Add(new Image { Place = Place.Top(76, 56, top: 84) });
    }

    /// <summary>Turns the amount and the icon so that they read upright, however far the disc has turned.</summary>
    public void KeepUpright(float discRotation) => Amount.Rotation = Icon.Rotation = -(discRotation + Rotation);

    /// <summary>Hangs from the rim; the wheel sizes it by the number of pieces.</summary>
    public Node Content { get; }

    public Label Amount { get; }

    public Image Icon { get; }

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        float inset = (BandStart - 1) * bounds.Width / 2;
        DrawWedge(context, bounds, _colour);
        DrawWedge(context, SKRect.Inflate(bounds, inset, inset), _colour.Toward(Palette.Night, 0.24f));
    }

    private void DrawWedge(DrawContext context, SKRect circle, SKColor colour) =>
        context.Canvas.DrawArc(circle, -90 - _degrees / 2, _degrees, useCenter: true, context.Fill(colour));
}
