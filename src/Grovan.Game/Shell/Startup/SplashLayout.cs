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
        var fill = new Plate(Palette.Teal, Plate.Pill) { Name = "Fill", FillAmount = 0 };
        var knob = new Plate(Palette.Text, Plate.Pill) { Name = "Knob", Place = Place.Left(KnobSize, KnobSize, left: -KnobSize / 2) };
        var dots = new Caption { Name = "Dots", Colour = Palette.DimText, Align = SKTextAlign.Left, Place = Place.Right(280, 60) };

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
                new Plate(Palette.Card, Plate.Pill) { Place = Place.Centre(BarWidth, BarHeight, y: -100), Children = [fill, knob] },
                new Node
                {
                    Place = Place.Centre(BarWidth, 60, y: -190),
                    Children =
                    [
                        new Caption("Loading") { Colour = Palette.DimText, Align = SKTextAlign.Right, Place = Place.Inset(right: 284) },
                        dots,
                    ],
                },
            ],
        };
    }
}
