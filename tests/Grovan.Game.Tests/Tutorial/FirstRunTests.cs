/*
 * Plays the tutorial of a first launch through the real game and checks what it allows, logs and
 * leaves behind. FirstLaunch starts a game whose tutorial is not yet seen. PourDirt, Pick and
 * PaintAcrossZone then wait for the guides and follow them, while DoAsShown reacts to whatever is
 * on screen and Fidget sends stray input. AssertHandedOver is the common check that the player has
 * the controls back.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Tutorial;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Tutorial;

public class FirstRunTests
{
    /// <summary>
    /// Served as remote settings, these values bring the rating panel, ad breaks and interstitials
    /// into the middle of the tutorial.
    /// </summary>
    private const string EarlyInterruptions = """
        { "element_count_show_inter": 1, "element_count_show_rate": 1, "inter_ad_capping_time": 0, "ad_break_capping": 1 }
        """;

    /// <summary>
    /// Compared as a sequence with the logged events, so a milestone that is missing, repeated or
    /// out of order fails.
    /// </summary>
    private static readonly string[] Milestones =
    [
        "FTUE_loading_end",
        "FTUE_sandbox_click",
        "FTUE_dirt_drop",
        "FTUE_sapling_select",
        "FTUE_sapling_drop",
        "FTUE_destructionray_select",
        "FTUE_destructionray_drop",
        "FTUE_explore_your_world",
    ];

    /// <summary>
    /// Names of the nodes that must all be out of sight once the tutorial has ended.
    /// </summary>
    private static readonly string[] Guides =
    [
        "Tutorial gate", "Spotlight", "Pointing hand", "Tool bar cover",
        "Draw zone", "Dragging hand", "Touch spot", "HandPointingGuide",
    ];

    [Fact]
    public void FollowingTheHandsPlantsAHillAndBlastsItOnceOnly()
    {
        using TestGame game = FirstLaunch();
        PourDirt(game);
        game.StepSeconds(1.5);
        Assert.Equal(game.CountCells(), game.CountCells(ElementMaterialId.Dirt));

        Pick(game, "Nature", "Sapling");
        PaintAcrossZone(game);
        game.StepSeconds(2);
        Assert.InRange(game.CountCells(ElementMaterialId.Wood), 10, 1000);

        Pick(game, "Destruction", "Destruction Ray");
        game.StepUntil(() => game.IsShown("HandPointingGuide"));
        game.AssertTextFits();
        // The ray is held rather than clicked: the drop is logged and the controls are handed over
        // on the press, before the release.
        game.Press(game.Find("Touch spot").ScreenPosition);
        Assert.Contains("FTUE_destructionray_drop", game.EventNames);
        AssertHandedOver(game);
        game.Step(10);
        game.Release();
        Assert.NotEqual(0, game.CountCells(ElementMaterialId.Immolation));

        // The last milestone must still be missing after 2.7 seconds and be there 0.2 seconds
        // later, which pins the delay before the closing line.
        game.StepSeconds(2.7);
        Assert.DoesNotContain("FTUE_explore_your_world", game.EventNames);
        game.StepSeconds(0.2);
        Assert.True(game.IsShown("Closing line"));
        game.AssertTextFits();
        Assert.Equal(Milestones, game.EventNames.Where(Milestones.Contains));

        // ShowsTutorial is still true, so the launch does not mark the tutorial as seen. What the
        // first run saved has to keep it away.
        game.Restart();
        game.StepSeconds(0.5);
        AssertHandedOver(game);
        Assert.True(game.IsShown("Banner"));
    }

    [Fact]
    public void QuittingInTheMiddleEndsItForGood()
    {
        using TestGame game = FirstLaunch();
        // No step has been done yet, so having started the tutorial is enough to count as having
        // seen it.
        game.Restart();
        game.StepSeconds(0.5);
        AssertHandedOver(game);
    }

    /// <summary>
    /// The step lasts for the longer of the hold and half a second: a hold of 0 gives 0.5, a hold
    /// of 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 1)]
    public void APaintingStepLastsUntilTheReleaseAndHalfASecondAtLeast(double held, double lasts)
    {
        using TestGame game = FirstLaunch();
        ClickWhenPointedAt(game, "Play");
        game.StepUntil(() => game.IsShown("Draw zone"));

        game.Press(game.PointOf(10, 150));
        double start = game.Stage.Time.Seconds;
        Assert.False(game.IsShown("Draw zone") || game.IsShown("Dragging hand"));
        game.StepSeconds(held);
        game.Release();
        game.StepUntil(() => !game.IsShown("Tool bar cover"));
        Assert.Equal(lasts, game.Stage.Time.Seconds - start, tolerance: 0.02);
    }

    [Theory]
    [InlineData(1, "{}")]
    [InlineData(2, "{}")]
    [InlineData(3, EarlyInterruptions)]
    public void StrayInputReachesNothingButTheTarget(int seed, string remoteConfig)
    {
        using TestGame game = FirstLaunch(remoteConfig);
        var random = new Random(seed);
        List<string> clicked = [];
        // Listens to the buttons that exist at this moment, hidden ones included, so a click that
        // slips past the spotlight is recorded by name.
        foreach (Button button in game.Stage.Root.Descendants().OfType<Button>())
            button.Clicked += () => clicked.Add(button.Name);

        // The limit on turns lets a stuck tutorial fail at the assertions below instead of looping
        // for ever.
        for (int turn = 0; turn < 300 && game.IsShown("Tutorial gate"); turn++)
        {
            for (int i = 0; i < 10 && game.IsShown("Tutorial gate") && !game.IsShown("Rating"); i++)
                Fidget(game, random);

            DoAsShown(game);
        }

        // "Later" is left out because DoAsShown clicks it whenever the rating panel comes up,
        // which is not part of the guided path.
        Assert.Equal(
            ["Play", "Elements", "Nature", "Sapling", "Elements", "Destruction", "Destruction Ray"],
            clicked.Where(name => name != "Later"));
        // Fidget types an "x" and turns the wheel each time, so an empty search field and
        // unscrolled pages show that neither got through.
        Assert.Equal("", game.Find("Catalogue").Descendants().OfType<TextField>().Single().Text);
        Assert.All(game.Find("Catalogue").Descendants().OfType<ElementPage>(), page => Assert.Equal(0, page.Offset));
        AssertHandedOver(game);

        // The guides are gone by now, so DoAsShown merely clears ads and rating panels until the
        // closing line appears.
        for (int turn = 0; turn < 100 && !game.IsShown("Closing line"); turn++)
        {
            DoAsShown(game);
            game.Step(10);
        }

        Assert.Equal(Milestones, game.EventNames.Where(Milestones.Contains));
    }

    [Fact]
    public void ItGoesOnAfterTheRatingPanelAnAdBreakAndAnInterstitial()
    {
        using TestGame game = FirstLaunch(EarlyInterruptions);
        PourDirt(game);
        game.Click("Rating/Later");

        game.StepUntil(() => game.IsShown("AdBreak"));
        Assert.False(game.CanReach(game.Find("Elements")));
        game.CloseAd();
        game.StepUntil(() => !game.Find("AdBreak").Active);

        // Interruptions come every second here, so the hands are not watched through a pulse.
        ClickWhenPointedAt(game, "Elements", watchAPulse: false);
        ClickWhenPointedAt(game, "Nature", watchAPulse: false);
        // Called just before the sapling is clicked, so that this click brings up the interstitial
        // that is closed next. Painting must then still find the sapling on the brush.
        game.AllowInterstitial();
        ClickWhenPointedAt(game, "Nature page/Sapling", watchAPulse: false);
        game.CloseAd();
        PaintAcrossZone(game);
        Assert.NotEqual(0, game.CountCells(ElementMaterialId.Sapling));
        Assert.Contains("FTUE_sapling_drop", game.EventNames);
    }

    [Fact]
    public void AMissingTargetEndsItWithNothingLeftInTheWay()
    {
        using var game = new TestGame();
        GameContent content = GameContent.Load();
        // A plain TestGame has marked the tutorial as seen, so the mark is taken back before the
        // scene is built again, this time with an empty Nature page.
        StartTutorial.IsShowTutorial = false;
        game.Stage.ShowScene(GameInstaller.BuildScene(content with
        {
            Catalogue = [.. content.Catalogue.Select(page => page.Category == Category.Nature ? new(page.Category, []) : page)],
        }));

        PourDirt(game);
        ClickWhenPointedAt(game, "Elements");
        ClickWhenPointedAt(game, "Nature");

        // Taking the error out of the log also keeps the host's check at quitting from failing the
        // test.
        Assert.Contains("Sapling", Assert.Single(game.Platform.TakeErrors()));
        AssertHandedOver(game);
        // These clicks show that the catalogue and the menu can be reached again.
        game.Click("Catalogue/Close");
        game.Click("Open menu");
    }

    /// <summary>
    /// Both settings have to be made while preparing: the launch reads the file and decides whether
    /// to mark the tutorial as seen.
    /// </summary>
    private static TestGame FirstLaunch(string remoteConfig = "{}") => new(game =>
    {
        game.ShowsTutorial = true;
        game.WriteRemoteConfig(remoteConfig);
    });

    private static void PourDirt(TestGame game)
    {
        ClickWhenPointedAt(game, "Play");

        // The sandbox opens on the dirt: the element button never shows the sandbox's own first element on the way.
        game.StepUntil(() =>
        {
            string shown = game.Find<Label>("Elements/Name").Text;
            Assert.True(!game.IsShown("Elements") || shown == "Dirt", shown);
            return game.IsShown("Draw zone");
        });

        PaintAcrossZone(game);
    }

    private static void Pick(TestGame game, string tab, string item)
    {
        ClickWhenPointedAt(game, "Elements");
        ClickWhenPointedAt(game, tab);
        ClickWhenPointedAt(game, $"{tab} page/{item}");
    }

    /// <summary>
    /// Waits until the spotlight's hole and the hand are both within one unit of the target, since
    /// either may still be on its way from the previous one.
    /// </summary>
    private static void ClickWhenPointedAt(TestGame game, string path, bool watchAPulse = true)
    {
        Node target = game.Find(path);
        bool IsOnTarget(string guide) =>
            game.IsShown(guide) && Vector2.Distance(game.Find(guide).ScreenPosition, target.ScreenPosition) < 1;

        game.StepUntil(() => IsOnTarget("Spotlight/Hole") && IsOnTarget("Pointing hand"));
        AssertHandLeavesTextReadable(game, target, watchAPulse ? 6 : 1);
        game.Click(target);
    }

    /// <summary>
    /// No point along the middle of a label of the target lies within the box of the hand's picture. A label may be wider
    /// than its text, and the box is wider than the glove, so only the middle third is asked for.
    /// </summary>
    /// <param name="looks">How many times to look, a sixth of a pulse apart, in which the hand shrinks and grows again.</param>
    private static void AssertHandLeavesTextReadable(TestGame game, Node target, int looks)
    {
        Node hand = game.Find("Pointing hand/Hand");
        bool IsUnderHand(Vector2 screen)
        {
            // Local coordinates count from the pivot, so dividing by the size and adding the pivot
            // gives shares of the box from 0 to 1. With a pivot of 0.5, a point half a width to
            // the left comes out as 0.
            Vector2 share = hand.ToLocal(screen) / hand.Size + hand.Pivot;
            return share is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
        }

        for (int look = 0; look < looks; look++)
        {
            Assert.All(
                target.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy),
                label => Assert.DoesNotContain(
                    new[] { 0.35f, 0.5f, 0.65f },
                    along => IsUnderHand(label.PointOnScreen(along, 0.5f))));
            game.Step(10);
        }
    }

    private static void PaintAcrossZone(TestGame game)
    {
        game.StepUntil(() => game.IsShown("Draw zone") && game.IsShown("Dragging hand"));
        game.AssertTextFits();
        game.Drag(game.Find("Stroke start").ScreenPosition, game.Find("Stroke end").ScreenPosition, frames: 40);
    }

    /// <summary>Clicks, drags, scrolls or types, half of the time close to the hand, where the spotlight's margin is.</summary>
    private static void Fidget(TestGame game, Random random)
    {
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * game.Stage.Screen.Size;
        // Measured from the screen's centre and scaled down, the miss is at most 30% of the width
        // and 10% of the height to either side of the hand.
        Vector2 miss = (Anywhere() - game.Stage.Screen.Size / 2) * new Vector2(0.6f, 0.2f);
        Vector2 point = random.Next(2) == 0 ? Anywhere() : game.Find("Pointing hand").ScreenPosition + miss;

        game.MoveTo(point);
        game.Stage.Input.Post(new InputEvent.WheelTurned(-3));
        game.Stage.Input.Post(new InputEvent.TextEntered("x"));
        // The wheel and the text are sent regardless, but the drag is held back once the gate has
        // gone or a panel or ad is up, because it could press a button there.
        if (game.IsShown("Tutorial gate") && !game.IsShown("Rating") && !game.IsAdUp)
            game.Drag(point, Anywhere(), frames: random.Next(2));
    }

    /// <summary>
    /// Ads and the rating panel come before the guides, which they can interrupt. Under the
    /// spotlight it clicks where the hand points, not on a button by name, so a hand in the wrong
    /// place would be noticed. With nothing to answer it does nothing.
    /// </summary>
    private static void DoAsShown(TestGame game)
    {
        if (game.IsAdUp)
            game.CloseAd();
        else if (game.IsShown("Rating"))
            game.Click("Rating/Later");
        else if (game.IsShown("Spotlight"))
            game.ClickAt(game.Find("Pointing hand").ScreenPosition);
        else if (game.IsShown("Draw zone") || game.IsShown("Touch spot"))
            game.Tap(72, 100);
    }

    /// <summary>
    /// Besides hidden guides, this asks for an absent blocker and for catalogue scroll views that
    /// are all enabled.
    /// </summary>
    private static void AssertHandedOver(TestGame game)
    {
        Assert.DoesNotContain(Guides, game.IsShown);
        Assert.False(game.IsShown("Blocker"));
        Assert.All(game.Find("Catalogue").Descendants().OfType<ScrollView>(), view => Assert.True(view.Enabled));
    }
}
