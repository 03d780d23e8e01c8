using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Tutorial.Art;

/// <summary>A gloved hand with its forefinger out. Its pivot is the fingertip, and it points up until it is turned.</summary>
public sealed class Hand : Image
{
    private const string Glove =
        "M31 14a10 10 0 0 1 20 0V47a8.5 8.5 0 0 1 16.5 4a8 8 0 0 1 15 5a7.3 7.3 0 0 1 13.5 4"
        + "V80Q96 96 86 107H42Q33 101 25 91L7 69a9 9 0 0 1 13.5-11.5L31 68z";

    private const string Creases = "M51 47V64M67.5 51V65M82.5 56V67M31 68V75";
    private const string Cuff = "M41 107H87a4 4 0 0 1 4 4V122a4 4 0 0 1-4 4H41a4 4 0 0 1-4-4V111a4 4 0 0 1 4-4z";
    private const float LineWidth = 4.5f;

    private static readonly SKSize Box = new(100, 130);
    private static readonly Vector2 Fingertip = new(41, 6);
    private static readonly VectorSprite Picture = Paint();

    public Hand(float height, float degrees)
    {
        Name = "Hand";
        Sprite = Picture;
        Place = Place.Centre(height * Box.Width / Box.Height, height);
        Pivot = new Vector2(Fingertip.X / Box.Width, 1 - Fingertip.Y / Box.Height);
        Rotation = degrees;
    }

    /// <summary>A hand that measures in scene units.</summary>
    public static Hand InWorld() => new(height: 0.32f, degrees: 20);

    /// <summary>The colours barely reach under the outline, so that they do not show through it while the hand fades.</summary>
    private static VectorSprite Paint()
    {
        SKPath underOutline = Outline(LineWidth - 1);
        SKPath Inside(string shape) => SKPath.ParseSvgPathData(shape).Op(underOutline, SKPathOp.Difference);

        return new VectorSprite(
            Box,
            (Inside(Glove), SKColors.White),
            (Inside(Cuff), Palette.Gold),
            (Outline(LineWidth), Palette.Night));
    }

    private static SKPath Outline(float width) => Pen.Trace(Glove + Creases + Cuff, width);
}
