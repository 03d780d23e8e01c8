/*
 * Builds one category's tab from an icon and a caption, and works out its own width so that the
 * strip can lay tabs of different lengths side by side. The constructor creates the two children
 * first, then measures the caption, then applies the unchosen look. Later calls to SetActive only
 * restyle the tab; choosing the page is left to the catalogue that listens for clicks.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Catalogue;

/// <summary>The tab of one page, as wide as its name needs.</summary>
public sealed class CategoryBtn : GameButton
{
    public const float Height = 96;

    private const float GlyphSize = 52;
    private const float SidePadding = 30;
    /// <summary>
    /// Where the caption starts: 30 + 52 + 12 = 94, clear of the icon.
    /// </summary>
    private const float TextIndent = SidePadding + GlyphSize + 12;

    /// <summary>The tab's place in the strip.</summary>
    public int index;

    private readonly Glyph _glyph;
    private readonly Caption _caption;

    public CategoryBtn(Category category) : base(category.ToString())
    {
        Category = category;
        Radius = Plate.Pill;
        Lip = 0;
        Children =
        [
            _glyph = new Glyph(GlyphOf(category)) { Place = Place.Left(GlyphSize, GlyphSize, left: SidePadding) },
            _caption = new Caption(LabelOf(category)) { Place = Place.Inset(left: TextIndent, right: SidePadding) },
        ];
        // Measured with the caption's own font and rounded up so the text is not cut short: a text
        // 100.2 wide gives 94 + 101 + 30 = 225.
        Width = TextIndent + MathF.Ceiling(Fonts.Get(_caption.Weight, _caption.FontSize).MeasureText(_caption.Text)) + SidePadding;
        // Has to follow Children, since it colours the caption and the glyph created there.
        SetActive(false);
    }

    public Category Category { get; }

    public float Width { get; }

    public Button mainBtn => this;

    /// <summary>Whether the tab looks chosen; it shows either way.</summary>
    public void SetActive(bool isActive)
    {
        Style = isActive ? ButtonStyle.Primary : ButtonStyle.Plain;
        _caption.Colour = Style.Ink;
        _glyph.Colour = isActive ? Style.Ink : Palette.DimText;
    }

    /// <summary>What the tab says; the control keeps the category's own name, which analytics report.</summary>
    private static string LabelOf(Category category) => category == Category.Gasses ? "Gases" : category.ToString();

    private static MaterialIconKind GlyphOf(Category category) => category switch
    {
        Category.Destruction => MaterialIconKind.Bomb,
        Category.Gasses => MaterialIconKind.Cloud,
        Category.Ground => MaterialIconKind.Terrain,
        Category.Liquids => MaterialIconKind.Water,
        Category.Nature => MaterialIconKind.Sprout,
        Category.Solid => MaterialIconKind.Cube,
        _ => MaterialIconKind.ViewGrid,
    };
}
