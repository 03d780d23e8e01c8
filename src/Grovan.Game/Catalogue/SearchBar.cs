/*
 * Lays out a pill-shaped plate with an icon on the left and the text field beside it. The bar does
 * not switch between the magnifying glass and the clear button itself; it exposes both, along with
 * the field, for other code to drive.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Catalogue;

/// <summary>The search field. Its magnifying glass and its clear button share one place.</summary>
public sealed class SearchBar : Plate
{
    public const float Height = 100;

    public SearchBar() : base(Palette.Night, Pill) => Children =
    [
        SearchIconObject = new Glyph(MaterialIconKind.Magnify) { Colour = Palette.DimText, Place = Place.Left(56, 56, left: 32) },
        SearchInputField = new TextField
        {
            Name = "Search",
            Placeholder = "Search",
            FontSize = 44,
            Colour = Palette.Text,
            PlaceholderColour = Palette.DimText,
            Place = Place.Inset(left: 112, right: Sizes.Margin),
        },
        ClearSearchBtn = new IconButton("Clear search", MaterialIconKind.Close, iconSize: 48)
        {
            Active = false,
            Radius = Pill,
            Lip = 0,
            Place = Place.Left(76, 76, left: 18),
        },
    ];

    public Node SearchIconObject { get; }

    public TextField SearchInputField { get; }

    /// <summary>
    /// Inactive at first, while the glass shows. It reaches from 18 to 94, so the text, which
    /// starts at 112, stays clear of it.
    /// </summary>
    public Button ClearSearchBtn { get; }
}
