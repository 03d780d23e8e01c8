/*
 * Checks what choosing an element, erasing and clearing do to the brush, the world, the panel's
 * marks and the logged events. The constructor enters the sandbox with the panel closed and Color
 * Sand as the brush. Tests click by node name or use Pick, then compare the brush, the cell counts
 * and the events filtered by prefix. Where an advert comes between a click and its effect, the
 * state is checked both while the advert is up and after it closes.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Game.Catalogue;
using Grovan.Game.Tests.Retention;
using Grovan.Simulation.Materials;
using SkiaSharp;

namespace Grovan.Game.Tests.Catalogue;

public sealed class SelectionTests : IDisposable
{
    private readonly TestGame _game = new();

    public SelectionTests() => _game.EnterSandbox();

    /// <summary>
    /// Names the cells whose "Selected" marker is on. It asks for Active and not ActiveInHierarchy,
    /// so it also works while the panel is closed.
    /// </summary>
    private IEnumerable<string> Marked => _game.Find("Catalogue").Descendants()
        .Where(node => node is { Name: "Selected", Active: true })
        .Select(marker => marker.Parent!.Name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_panel_holds_the_world_still_until_an_element_is_chosen_and_then_that_is_painted()
    {
        Assert.Equal(["Color Sand"], Marked);
        _game.Click("Elements");
        // The panel is open, so this tap must leave the world without a cell.
        _game.Tap(70, _game.World.Height - 1);
        Assert.True(_game.Runner.IsGlobalPause);
        Assert.Equal(0, _game.CountCells());

        _game.Click("Tabs/Nature");
        _game.Click("Catalogue/Wood");
        _game.Stroke();

        Assert.False(_game.Runner.IsGlobalPause || _game.IsShown("Catalogue"));
        Assert.Equal("Wood", _game.BrushName);
        Assert.Equal(["Wood"], Marked);
        // A range, so that the test does not hang on the exact number of cells in a stroke.
        Assert.InRange(_game.CountCells(ElementMaterialId.Wood), 300, 600);
        Assert.Equal(
            [
                "FTUE_element_click_1",
                "funtion_category name=Nature",
                "FTUE_category_click_1 name=Nature",
                "FTUE_element_select_1 name=Wood",
                "FTUE_element_drop_1 name=Wood",
            ],
            _game.EventsLike("FTUE_element", "FTUE_category", "funtion"));
    }

    [Fact]
    public void A_spout_is_reported_by_what_it_emits_with_the_brush_that_it_was_chosen_for()
    {
        // Makes the event below say gravity=on.
        _game.Click("Tilt");
        _game.StepSeconds(2);
        _game.Pick("Water Spout");
        _game.Tap(70, 100);
        // Gives the spout time to emit, since the count is of Water and not of the spout.
        _game.Step(30);

        Assert.NotEqual(0, _game.CountCells(ElementMaterialId.Water));
        Assert.Equal(
            [
                "btn_gravity",
                "btn_item_select name=spout_Water location=sandbox item_type=free size=3 intensive=1 gravity=on playtime=0",
                "funtion_search name=Water Spout",
            ],
            _game.EventsLike("btn_", "funtion"));
    }

    [Fact]
    public void Only_the_first_five_selections_and_the_openings_that_follow_one_are_first_time_events()
    {
        // An opening that ends without a choice. By the first check in the loop the panel has been
        // opened twice, yet only one click event is expected.
        _game.Click("Elements");
        _game.Click("Catalogue/Close");
        for (int i = 0; i < 6; i++)
        {
            _game.Click("Elements");
            _game.Click("Catalogue/Sand");
            // The sixth round still expects five: Math.Min(6, 5).
            Assert.Equal(Math.Min(i + 1, 5), _game.EventsLike("FTUE_element_click").Length);
            Assert.Equal(Math.Min(i + 1, 5), _game.EventsLike("FTUE_element_select").Length);
        }
    }

    [Theory]
    [InlineData("Elements, Catalogue/Sand", "inter_selectElement", "Sand", true)]
    [InlineData("Elements, Catalogue/Close", "inter_closeElementPanel", "Color Sand", true)]
    [InlineData("Erase", "inter_eraseClick", "Erase", true)]
    [InlineData("Clear, Clear all/Yes", "inter_clearAll", "Color Sand", false)]
    public void What_is_clicked_waits_for_its_interstitial(string clicks, string placement, string brush, bool keepsWorld)
    {
        // Puts cells in the world, so that clearing it and keeping it can be told apart.
        _game.Stroke();
        _game.AllowInterstitial();
        foreach (string button in clicks.Split(", "))
            _game.Click(button);

        _game.StepUntil(() => _game.IsAdUp);
        // While the advert is up nothing has happened yet: the old brush and the cells remain, and
        // the panel is still open if the clicks began by opening it.
        Assert.Equal(("Color Sand", true), (_game.BrushName, _game.CountCells() > 0));
        Assert.Equal(clicks.StartsWith("Elements", StringComparison.Ordinal), _game.Catalogue.IsDisplay);

        _game.CloseAd();
        _game.Step();
        // The click takes effect only now, after the advert is closed and a frame has passed.
        Assert.Equal((brush, keepsWorld, false), (_game.BrushName, _game.CountCells() > 0, _game.Catalogue.IsDisplay));
        Assert.Contains(_game.Events, logged => logged.Parameters.Contains(("location", placement)));
    }

    [Fact]
    public void Declining_to_clear_keeps_the_world()
    {
        _game.Stroke();
        int painted = _game.CountCells();
        _game.Click("Clear");
        _game.Click("Clear all/No");

        Assert.Equal(painted, _game.CountCells());
        Assert.Equal(["btn_clearall"], _game.EventsLike("btn_"));
    }

    [Fact]
    public void The_eraser_shows_even_after_an_item_without_an_icon_and_gives_way_to_the_next_choice()
    {
        var indicator = _game.Find<Image>("Elements/Icon");
        ShopItemSO sand = GameContent.Load().Catalogue[0].Items[0];
        Sprite? icon = sand.icon;
        // This changes the very item that the catalogue reads. The icon is put back before the
        // first assertion, so that a failed one does not leave the item without it.
        sand.icon = null;
        _game.Catalogue.SetCreateMaterial(0);
        sand.icon = icon;
        Assert.Equal(0, indicator.Colour.Alpha);

        _game.Click("Erase");
        // The item without an icon left the indicator fully transparent, so the eraser has to
        // bring back its colour as well as set a picture.
        Assert.Equal(("Erase", SKColors.White, true), (_game.BrushName, indicator.Colour, _game.Runner.IsClearBrush));
        Assert.True(_game.IsShown("Erase/On"));
        Assert.Empty(Marked);
        // Erasing takes the mark off the cell, but the catalogue still names the element chosen
        // last.
        Assert.Equal("Sand", _game.Catalogue.GetCurrentSelectElementName());

        _game.Pick("Antigas");
        Assert.False(_game.Runner.IsClearBrush || _game.IsShown("Erase/On"));
        Assert.Equal("Antigas", _game.Catalogue.GetCurrentSelectElementName());
    }
}
