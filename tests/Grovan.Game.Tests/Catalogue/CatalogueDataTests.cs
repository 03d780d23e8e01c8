/*
 * Guards the catalogue and its demos, both as shipped and as read from faulty text. The first
 * tests load the real content and check prices, icons and demos against rules that other parts of
 * the game lean on. The refusal tests pass small YAML texts to CatalogueLibrary and PreviewLibrary
 * and compare the whole error message, so its wording, file name and line number are all fixed
 * here.
 */
using Grovan.Engine.Drawing;
using Grovan.Game.Catalogue;
using Grovan.Game.Catalogue.Previews;
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;
using SkiaSharp;

namespace Grovan.Game.Tests.Catalogue;

public class CatalogueDataTests
{
    private static GameContent Content => GameContent.Load();

    [Fact]
    public void The_catalogue_keeps_its_promises_to_the_tutorial_and_to_a_player_without_coins()
    {
        IReadOnlyList<CataloguePage> pages = Content.Catalogue;
        ShopItemSO[] items = [.. pages.SelectMany(page => page.Items)];

        Assert.Equal("Ground Destruction Nature Liquids Solid Gasses", string.Join(' ', pages.Select(page => page.Category)));
        // The order of pages checked above gives these indexes their meaning: Dirt must be free
        // under Ground, the ray under Destruction and the sapling under Nature.
        Assert.Contains(pages[0].Items, item => item is { elementCreateId: ElementMaterialId.Dirt, price: 0 });
        Assert.Contains(pages[1].Items, item => item is { elementCreateId: ElementMaterialId.DestructionRay, price: 0 });
        Assert.Contains(pages[2].Items, item => item is { elementCreateId: ElementMaterialId.Sapling, price: 0 });
        Assert.Contains(items, item => item is { Name: "Tornado", price: > 0 });
        // Index 34 counts through all pages in order, so adding or moving items before it changes
        // which one must be a free powder.
        Assert.Equal((0, PixelState.Powder), (items[34].price, Content.Elements[(int)items[34].elementCreateId].pixelState));
        // At least one item is locked and at most a quarter are. The division rounds down, so 50
        // items would allow 12.
        Assert.InRange(items.Count(item => item.price > 0), 1, items.Length / 4);
        Assert.InRange(items.Count(item => item.IsSpout), 8, items.Length);
        // A price is either 0 or between 100 and 2000, and no item goes without an icon.
        Assert.DoesNotContain(items, item => item.icon is null || item.price is not (0 or (>= 100 and <= 2000)));
    }

    /// <summary>
    /// Material and spawn material are compared as a pair, so a spout needs a demo that paints a
    /// spout of the same element. An item without a demo yields an empty list, which fails the
    /// check.
    /// </summary>
    [Fact]
    public void Every_locked_item_has_a_demo_that_paints_it() => Assert.All(
        Content.Catalogue.SelectMany(page => page.Items).Where(item => item.price > 0),
        item => Assert.Contains(
            (item.elementCreateId, item.spoutSpawnId),
            Content.Previews.Find(item)?.actions.Select(action => (action.material, action.spawnMaterial)) ?? []));

    /// <summary>
    /// Each row names items whose colours are too close to tell them apart, so their icons must
    /// differ in shape.
    /// </summary>
    [Theory]
    [InlineData("Sand", "Wet Sand", "Packed Sand")]
    [InlineData("Dust", "Ash", "Charcoal")]
    [InlineData("Flour", "Baking Soda", "Sodium")]
    [InlineData("Sand", "Potato", "Iron")]
    [InlineData("Ketchup", "Sauce", "Blood")]
    public void Items_of_one_colour_are_told_apart_by_the_outline_of_their_icons(params string[] names)
    {
        // Throws if two items share a name, so the lookups below cannot be ambiguous.
        Dictionary<string, ShopItemSO> items = Content.Catalogue.SelectMany(page => page.Items).ToDictionary(item => item.Name);

        // A glyph is an outline of its own; a swatch is known by which of its texels show.
        string[] outlines = [.. names.Select(name => items[name].icon switch
        {
            Texture swatch => string.Concat(SKBitmap.Decode(swatch.EncodePng()).Pixels.Select(texel => texel.Alpha > 0 ? '#' : '.')),
            var glyph => $"glyph of {name}",
        })];

        // Swatches that differ only in colour give the same string of marks. Two alike among three
        // names would leave 2 distinct outlines and fail.
        Assert.Equal(names.Length, outlines.Distinct().Count());
    }

    /// <summary>
    /// Lines count from 1, and a clash is reported at the later entry with a pointer to the earlier
    /// one. Names and offered elements are checked apart: Grit is a new name but offers Sand again.
    /// An item without an element takes its name with the spaces removed, so Moon Dust looks for
    /// MoonDust.
    /// </summary>
    [Theory]
    [InlineData("Ground:\n- Sand\nSolid:\n- Sand: { element: Wall }", "c.yaml:4: Sand: the name is already used on line 2")]
    [InlineData("Ground:\n- Sand\nSolid:\n- Grit: { element: Sand }", "c.yaml:4: Grit: Sand is already offered on line 2")]
    [InlineData("Ground:\n- A: { spout: Sand }\n- B: { spout: Sand }", "c.yaml:3: B: spout_Sand is already offered on line 2")]
    [InlineData("Ground:\n- Sand\n- Moon Dust", "c.yaml:3: Moon Dust: there is no element 'MoonDust' to paint")]
    [InlineData("Ground:\n- Spout", "c.yaml:2: Spout: there is no element 'Spout' to paint")]
    [InlineData("Ground:\n- Sand: { glyph: 7 }", "c.yaml:2: Sand: expected the name of a glyph, found '7'")]
    [InlineData("Ground:\n- Sand: { price: -1 }", "c.yaml:2: Sand: expected a whole number of at least 0, found '-1'")]
    [InlineData("Ground:\n- Sand: { cost: 1 }", "c.yaml:2: Sand: unknown key 'cost'")]
    [InlineData("Gases:\n- Steam", "c.yaml:1: Gases: expected a name of Category, found 'Gases'")]
    public void A_bad_catalogue_is_refused_by_file_and_line(string yaml, string error) => Assert.Equal(
        error,
        Assert.Throws<DataException>(() => CatalogueLibrary.Load(new DataFile("c.yaml", yaml), Content.Elements)).Message);

    /// <summary>
    /// A key may list several elements, so "Ice, Sand" clashes with the earlier demo through Sand
    /// alone. A scene may use only scenes above it, which refuses one that names itself and keeps
    /// scenes from running in circles.
    /// </summary>
    [Theory]
    [InlineData("demos:\n  Sandd: { stay: 1 }", "p.yaml:2: Sandd: expected a name of ElementMaterialId, found 'Sandd'")]
    [InlineData("demos:\n  Sand: { stay: 1 }\n  Ice, Sand: { stay: 2 }", "p.yaml:3: Sand: already has a demo")]
    [InlineData("demos:\n  Sand: { play: { tap: it, for: 1 } }", "p.yaml:2: Sand: unknown key 'for'")]
    [InlineData("scenes:\n  a: [a]", "p.yaml:2: a: expected a tap, a hold, a drag or the name of a scene above, found 'a'")]
    public void Bad_demos_are_refused_by_file_and_line(string yaml, string error) =>
        Assert.Equal(error, Assert.Throws<DataException>(() => PreviewLibrary.Load(new DataFile("p.yaml", yaml))).Message);
}
