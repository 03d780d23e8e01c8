/*
 * Drives the catalogue panel through a TestGame and checks the tab strip, the page dots, the
 * search and the scrolling to a cell. The constructor enters the sandbox and opens the panel, so a
 * test starts from the first page. The tests act by clicks, drags and typing or by direct calls on
 * the catalogue, then step frames before they look. What they look at is read afresh from the node
 * tree by Listed, DotSizes and Strip.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Catalogue;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Catalogue;

public sealed class NavigationTests : IDisposable
{
    private readonly TestGame _game = new();

    public NavigationTests()
    {
        _game.EnterSandbox();
        _game.Click("Elements");
    }

    private ScrollView Strip => _game.Catalogue.CategoryScroll;

    /// <summary>
    /// Cells of hidden pages stay in the tree, so the filter on ActiveInHierarchy is what narrows
    /// this to the page or the search results on show.
    /// </summary>
    private string[] Listed =>
        [.. _game.Find("Catalogue").Descendants().OfType<ElementItemView>().Where(c => c.ActiveInHierarchy).Select(c => c.Name)];

    private float[] DotSizes => [.. _game.Find("Catalogue/Dots").Children.Select(dot => dot.Size.X)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_tab_shows_its_page_with_every_name_whole_and_brings_the_next_tab_within_reach()
    {
        foreach ((int index, CataloguePage page) in GameContent.Load().Catalogue.Index())
        {
            _game.Click($"Tabs/{page.Category}");
            // At 60 frames a second this is 45 frames, as long as a slide of the strip from the
            // first tab to the last takes.
            _game.StepSeconds(0.75);

            Assert.Equal(page.Items.Select(item => item.Name), Listed);
            // The dot of the open page is 33 wide and the others 20: page 2 gives 20, 20, 33, 20,
            // 20, 20.
            Assert.Equal(Enumerable.Range(0, 6).Select(dot => dot == index ? 33f : 20f), DotSizes);
            _game.AssertTextFits();
            if (index is 2 or 3)
                Assert.Equal(540, _game.Catalogue.GetCategoryButton(index).ScreenPosition.X, tolerance: 0.01f);
        }

        // After the last tab the strip rests at its furthest offset, the width of its content less
        // its own.
        Assert.Equal(Strip.Content.Size.X - Strip.Size.X, Strip.Offset, tolerance: 0.01f);
    }

    [Fact]
    public void Dragging_the_strip_stops_its_slide()
    {
        _game.Click("Tabs/Nature");
        Vector2 middle = Strip.PointOnScreen(0.5f, 0.5f);
        // The click has just started a slide towards Nature. The drag pulls the strip back to its
        // start, and a slide that went on afterwards would leave the offset above 0 a second
        // later.
        _game.Drag(middle, middle + new Vector2(300, 0), frames: 3);
        _game.StepSeconds(1);

        Assert.Equal(0, Strip.Offset);
    }

    [Fact]
    public void A_search_lists_the_matches_of_all_pages_in_order_until_it_is_cleared()
    {
        _game.Click("Search");
        _game.Type("SALT");
        Assert.Equal(["Salt", "Basalt", "Epsom Salt", "Potassium Salt", "Salt Water"], Listed);

        // This adds to the text already there, making "SALT?", which matches nothing. Backspace
        // then takes the mark off and the five matches return.
        _game.Type("?");
        Assert.Contains("No element has that name", _game.Texts);
        _game.HoldKey(Key.Backspace);
        _game.Click("Tabs/Nature");
        // A tab clicked during a search moves the dot but leaves the matches listed; its page
        // shows once the search is cleared.
        Assert.Equal((5, 33f), (Listed.Length, DotSizes[2]));

        _game.Click("Clear search");
        Assert.Equal(GameContent.Load().Catalogue[2].Items.Select(item => item.Name), Listed);
        Assert.False(_game.IsShown("Clear search"));
        Assert.DoesNotContain("No element has that name", _game.Texts);
    }

    [Fact]
    public void A_page_scrolls_only_as_far_as_a_cell_needs()
    {
        // Taken while the first page is on show, so it goes on meaning that page after other tabs
        // are clicked.
        ScrollView page = _game.Catalogue.CurrentScrollView;
        Node far = _game.Catalogue.GetElementRectTransform(ElementMaterialId.Glitter)!;
        Node near = _game.Catalogue.GetElementRectTransform(ElementMaterialId.Sand)!;

        // The cell's own page is scrolled, whichever page is on show.
        _game.Click("Tabs/Destruction");
        _game.Catalogue.ScrollToElement(ElementMaterialId.Glitter);
        _game.Click("Tabs/Ground");
        Assert.Equal(page.ScreenBounds.Y + 20, far.ScreenBounds.Y, tolerance: 0.01f);

        Assert.InRange(FramesOf(() => _game.Catalogue.DoScrollToElement(ElementMaterialId.Sand, 0.3f)), 30, 32);
        // Glitter came to rest 20 inside one edge of the page; on the way back Sand stops flush,
        // its point (0, 1) level with the page's.
        Assert.Equal(page.PointOnScreen(0, 1).Y, near.PointOnScreen(0, 1).Y, tolerance: 0.01f);

        float offset = page.Offset;
        // Mud is already in view after the scroll to Sand, so the call ends within a frame and the
        // offset stays.
        Assert.Equal(1, FramesOf(() => _game.Catalogue.DoScrollToElement(ElementMaterialId.Mud, 0.3f)));
        _game.Catalogue.ScrollToElement(ElementMaterialId.Head);
        Assert.Equal(offset, page.Offset);
    }

    [Fact]
    public void Moving_the_strip_takes_time_only_when_it_slides_and_leaves_the_page_alone()
    {
        // The strip already stands at page 0, so nothing slides and no frame passes.
        Assert.Equal(0, FramesOf(() => _game.Catalogue.DoMoveToPageAsync(0, animating: true)));
        Assert.Equal(45, FramesOf(() => _game.Catalogue.DoMoveToPageAsync(5, animating: true)));

        Assert.True(_game.CanReach(_game.Catalogue.GetCategoryButton(5)));
        Assert.Equal("Sand", Listed[0]);
    }

    /// <summary>
    /// Counts the frames that pass until the work ends. Work that is done as soon as it is started
    /// gives 0, because the flow is started before the first step.
    /// </summary>
    private int FramesOf(Func<Task> work)
    {
        long start = _game.Stage.Time.FrameCount;
        Sequence flow = Flow.Start(work);
        _game.StepUntil(() => !flow.IsRunning);
        return (int)(_game.Stage.Time.FrameCount - start);
    }
}
