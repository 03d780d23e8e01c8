/*
 * Holds the tips shown in place of ads to their word. Recipe tips are played through in the real
 * simulation, where one element is poured on another and the promised result must appear. The
 * other test clicks through the whole deck in a banner, a rectangle and an interstitial, checking
 * at each click that the text fits and collecting what was shown.
 */
using Grovan.Ads.Local;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Game.Advertising;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Game.Tests.Ads;

public class TipTests
{
    // As wide as the game's world, because the reach of lightning and blasts depends on that.
    private const int Width = 144;
    private const int Height = 60;

    [Fact]
    public void Every_recipe_works_in_the_simulation()
    {
        var factory = new PixelFactory(GameContent.Load().Elements, Width, Height);
        // A tip that opens with an element picture is a recipe. Its three pictures are, in order,
        // the ground, the element poured on it and the result.
        Assert.All(TipDeck.All.Where(tip => tip.Pictures[0] is ElementPicture), tip =>
        {
            ElementMaterialId[] recipe = [.. tip.Pictures.Cast<ElementPicture>().Select(picture => picture.Element)];
            Assert.True(Yields(factory, recipe[0], recipe[1], recipe[2]), tip.Line);
        });
    }

    [Fact]
    public void Clicking_through_the_tips_shows_each_one_whole_in_every_format()
    {
        using var game = new TestGame();
        // Shared by the three formats; the last assertion looks for each tip's line and detail in
        // all that was collected.
        HashSet<string> seen = [];
        void ClickThrough(string path)
        {
            // As many clicks as there are tips, whichever tip the format starts with.
            for (int i = 0; i < TipDeck.All.Count; i++)
            {
                game.Click(path);
                game.AssertTextFits();
                seen.UnionWith(game.Texts);
            }
        }

        game.StepUntil(() => game.IsShown("Banner"));
        ClickThrough("Banner");
        game.Get<LocalServices>().Sdks.Backfill.CreateRectangle("unit", AdAnchor.BottomCenter).Load(new AdOrder());
        game.StepUntil(() => game.IsShown("MediumRectangle"));
        ClickThrough("MediumRectangle");
        game.AllowInterstitial();
        AdManager.Instance.ShowInterstitial(null, null, "here");
        game.StepUntil(() => game.IsAdUp);
        ClickThrough("AdCard/Tip");

        Assert.All(TipDeck.All, tip => Assert.Superset(new HashSet<string> { $"Tip: {tip.Line}", tip.Detail }, seen));
    }

    /// <summary>Lays one element down, clicks another above it, and looks each second for enough of the result to see.</summary>
    private static bool Yields(PixelFactory factory, ElementMaterialId ground, ElementMaterialId poured, ElementMaterialId result)
    {
        // Fixed seeds make a run repeatable, so a recipe does not pass or fail by luck.
        var world = new SimulationWorld(factory, Width, Height, new Random(1));
        var brush = new XorShiftRandom(1);
        void Paint(ElementMaterialId element, int left, int bottom, int width, int height)
        {
            // Fills row by row from the bottom left. With a width of 7, cell 9 lands 2 to the
            // right and 1 up.
            for (int cell = 0; cell < width * height; cell++)
            {
                (int x, int y) = (left + cell % width, bottom + cell / width);
                // Occupied cells are skipped, so pouring never replaces the ground or what has
                // already formed.
                if (world.GetPixel(x, y).IsEmpty())
                    world.UpdatePixel(factory.CreatePixel(x, y, element, ref brush));
            }
        }

        Paint(ground, 0, 0, Width, 20);
        for (int step = 1; step <= 600; step++)
        {
            // Pours a 7 by 7 block in each of the first 8 steps, at most 392 cells. It starts at
            // height 30, ten rows above the ground, which fills rows 0 to 19.
            if (step <= 8)
                Paint(poured, 68, 30, 7, 7);
            // Tick is given the time since the start and not the length of a step: step 90 passes
            // 1.5.
            world.Tick(step / 60f);
            // Looks at steps 60, 120 and so on up to 600, so a recipe has ten simulated seconds to
            // yield 20 cells.
            if (step % 60 == 0 && world.Cells.Count(cell => cell.Holds(result)) >= 20)
                return true;
        }

        return false;
    }
}
