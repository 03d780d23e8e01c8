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
        Add(Letters(Palette.Gold.Toward(SKColors.Black, 0.42f), top: 12));
        Add(Letters(Palette.Gold, top: 0));
        Add(new Caption("A falling-sand sandbox", 44) { Colour = Palette.DimText, Place = Place.TopBand(64, top: 232) });
    }

    private static Caption Letters(SKColor colour, float top) =>
        new(GrovanGame.Title.ToUpperInvariant(), size: 176) { Colour = colour, Place = Place.TopBand(250, top) };
}
