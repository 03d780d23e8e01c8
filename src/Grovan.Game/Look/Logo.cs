using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>The game's name in raised gold letters, with a line under it that says what it is.</summary>
public sealed class Logo : Node
{
    public const float Width = 960;
    public const float Height = 320;

    public Logo()
    {
        Name = "Logo";
        Add(Letters(Palette.Night, top: 22));
        Add(Letters(Palette.Gold.Toward(SKColors.Black, 0.42f), top: 12));
        Add(Letters(Palette.Gold, top: 0));

        // The plate shows only where something passes behind it, and keeps the line readable there.
        Add(new Plate(Palette.Night.Faded(0.85f), Plate.Pill)
        {
            Place = Place.Top(600, 76, top: 226),
            Children = [new Caption("A falling-sand sandbox", 44) { Colour = Palette.DimText }],
        });
    }

    private static Caption Letters(SKColor colour, float top) =>
        new(GrovanGame.Title.ToUpperInvariant(), size: 176) { Colour = colour, Place = Place.TopBand(250, top) };
}
