/*
 * Builds a wide gold button with an icon on a dark plate, a name and a grid glyph, and exposes the
 * icon and the caption so that other code can show the current choice in them.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Shell.Sandbox;

/// <summary>Shows what the brush paints, and opens the catalogue.</summary>
public sealed class SelectedElementButton : GameButton
{
    public SelectedElementButton() : base("Elements")
    {
        Style = ButtonStyle.Gold;
        // Transparent at first, so the plate looks empty until the icon is given another colour.
        Icon = new Image { Name = "Icon", Colour = SKColors.Transparent, Place = Place.Fill(10) };
        Add(new Plate(Palette.Night, 22) { Place = Place.Left(108, 108, left: 16), Children = [Icon] });
        // The plate ends at 16 + 108 = 124 and the glyph takes 34 + 68 = 102 on the right, so
        // these insets keep the text clear of both.
        Caption = Add(new Caption(size: TextSize.Large)
        {
            Name = "Name",
            Colour = Style.Ink,
            Align = SKTextAlign.Left,
            Place = Place.Inset(left: 150, top: 20, right: 116, bottom: 20),
        });
        Add(new Glyph(MaterialIconKind.ViewGrid) { Colour = Style.Ink, Place = Place.Right(68, 68, right: 34) });
    }

    public Image Icon { get; }

    public Caption Caption { get; }
}
