/*
 * Builds the splash: a backdrop that blocks the pointer, with the logo, a bar and a status line on
 * it. Build makes the fill, the knob and the dots first because each is used twice, as a child in
 * the tree and as a part that SplashCanvasController changes. Fill and dots start empty, and the
 * controller's sequences bring them on.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Shell.Startup;

/// <summary>The first screen. It uses no glyph, because they load behind it.</summary>
internal static class SplashLayout
{
    private const float BarWidth = 720;
    private const float BarHeight = 28;
    private const float KnobSize = 60;

    public static Node Build()
    {
        var fill = new Plate(Palette.Teal, Plate.Pill) { FillAmount = 0 };
        // Starting half its width, 30, left of the bar's edge centres the knob on that edge, so
        // its middle rides on the end of the fill.
        var knob = new Plate(Palette.Text, Plate.Pill) { Place = Place.Left(KnobSize, KnobSize, left: -KnobSize / 2) };
        // Left-aligned, so added dots grow rightward and "Loading" stays still. Its text ends at
        // -30 + 100 = 70 and the dots begin at 174 - 100 = 74.
        Caption dots = Status("", SKTextAlign.Left, x: 174);

        return new GameCanvas
        {
            Name = "Splash",
            Order = Layer.Splash,
            Components = [new SplashCanvasController(fill, dots, knob, BarWidth)],
            Children =
            [
                new Image { Colour = Palette.Night, BlocksPointer = true },
                new Dunes(),
                new Logo { Place = Place.Centre(Logo.Width, Logo.Height, y: 540) },
                new Plate(Palette.Card, Plate.Pill) { Place = Place.Centre(BarWidth, BarHeight), Children = [fill, knob] },
                Status("Loading", SKTextAlign.Right, x: -30),
                dots,
            ],
        };
    }

    private static Caption Status(string text, SKTextAlign align, float x) =>
        new(text) { Colour = Palette.DimText, Align = align, Place = Place.Centre(200, 60, x, y: -90) };
}
