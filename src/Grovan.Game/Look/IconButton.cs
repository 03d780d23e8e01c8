/*
 * Extends GameButton, which draws the face, with one centred child glyph.
 */
using Grovan.Engine.Scene;
using Material.Icons;

namespace Grovan.Game.Look;

/// <summary>A button with a glyph in its middle.</summary>
public sealed class IconButton : GameButton
{
    public IconButton(string name, MaterialIconKind icon, ButtonStyle? style = null, float iconSize = 64) : base(name)
    {
        // Comes before the glyph, which takes Style.Ink just once; a Style set later leaves the
        // glyph's colour as it was.
        Style = style ?? ButtonStyle.Plain;
        Glyph = Add(new Glyph(icon) { Colour = Style.Ink, Place = Place.Centre(iconSize, iconSize) });
    }

    public Glyph Glyph { get; }
}
