/*
 * Follows the panel that asks for a rating: when it appears, what it pauses, and where each answer
 * leads. The first test plays the sandbox until the panel comes by itself, and the next two open
 * it directly and click through it. The last leaves the game out and drives the review request
 * against WillingStore, which grants a review but can be told to fail its launch.
 */
using Grovan.Engine.Controls;
using Grovan.Game.Retention.Rating;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Retention;

public sealed class RatingTests
{
    [Fact]
    public void The_panel_comes_at_the_fifth_new_element_silences_the_brush_and_comes_twice_at_most()
    {
        // The limit of 99 lies far above the fifteen elements chosen below.
        using var game = new TestGame(game => game.WriteRemoteConfig("""{ "element_count_show_inter": 99 }"""));
        // Without music, the brush is the loop that could still be heard while the panel is open.
        game.UserData.Music = 0;
        game.EnterSandbox();
        List<int> askedAt = [];
        for (int element = 1; element <= 15; element++)
        {
            // The same element is chosen each time, so the count goes by choices followed by a
            // stroke and not by different elements.
            game.Choose(ElementMaterialId.Sand);
            game.Stroke();
            if (!game.IsShown("Rating"))
                continue;

            askedAt.Add(element);
            Assert.Equal((0, true), (game.Stage.Time.Scale, game.Runner.IsGlobalPause));
            Assert.Equal(0, LoudnessAfterEffects(game), 0.001);
            game.Click("Rating/Later");
            Assert.Equal((1, false), (game.Stage.Time.Scale, game.Runner.IsGlobalPause));
        }

        // The fifteenth element would be the third time, and there the panel stays away.
        Assert.Equal([5, 10], askedAt);
    }

    /// <summary>
    /// The clicks are made in order. Rate without a star leaves the panel open, so Later must still
    /// close it; few stars lead to the feedback question; five stars go on without Rate. The
    /// repeated last clicks check that the store opens only once.
    /// </summary>
    [Theory]
    [InlineData("Later", false, 0)]
    [InlineData("Rate,Later", false, 0)]
    [InlineData("Never", true, 0)]
    [InlineData("Star 3,Rate,Feedback/No", true, 0)]
    [InlineData("Star 1,Rate,Feedback/Yes", true, 0)]
    [InlineData("Star 4,Rate,Rate", true, 1)]
    [InlineData("Star 5,Star 5", true, 1)]
    public void Every_answer_closes_the_panel_and_a_good_one_goes_to_the_store_once(string clicks, bool isRated, int reviews)
    {
        using var game = new TestGame();
        // Another holder keeps the global pause, so it must still be on at the end: the panel may
        // only release its own.
        game.Runner.SetGlobalPause("another panel", true);
        Assert.True(game.Get<PanelRating>().ShowIfSatisfiedCondition(isShowImmediate: true));

        foreach (string click in clicks.Split(','))
        {
            game.AssertTextFits();
            game.Click($"Rating/{click}");
            game.StepSeconds(0.45);
        }

        game.StepSeconds(1);
        Assert.Equal((false, 1, true), (game.IsShown("Rating"), game.Stage.Time.Scale, game.Runner.IsGlobalPause));
        Assert.Equal((isRated, isRated), (game.UserData.IsRate, PanelRating.IsRated));
        Assert.Equal(reviews, game.Platform.LogLines.Count(line => line.Contains("market://details?id=game.grovan")));
    }

    [Fact]
    public void A_new_choice_stops_the_stars_of_the_one_before()
    {
        using var game = new TestGame();
        game.Get<PanelRating>().Show();
        Image Star(int number) => game.Find($"Star {number}").Children.OfType<Image>().Single();

        game.Click("Star 5");
        game.StepSeconds(0.25);
        game.Click("Star 2");
        // This is long enough for any star left over from the first choice to light up, and for
        // five stars to have closed the panel.
        game.StepSeconds(2);

        // Star 1 is lit in either case, so the stars that share its sprite are the lit ones.
        Assert.Equal([1, 2], Enumerable.Range(1, 5).Where(star => Star(star).Sprite == Star(1).Sprite));
        Assert.Equal((true, false), (game.IsShown("Rating"), game.UserData.IsRate));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_store_page_opens_when_a_granted_review_fails_to_launch(bool launches, int pages)
    {
        using var host = new TestHost();
        var store = new WillingStore(launches);

        // No step is needed, because both tasks that the store returns are already complete.
        host.Stage.Root.Attach(new InAppReview(store)).StartRequestReview();

        Assert.Equal(Enumerable.Repeat("market://details?id=test", pages), store.Opened);
    }

    /// <summary>Effects end by themselves within some seconds; only a loop outlasts them.</summary>
    private static float LoudnessAfterEffects(TestGame game)
    {
        float[] samples = new float[200_000];
        game.Stage.Audio.Render(samples);
        // Only the last 10,000 of the 200,000 samples count, by which time the effects have died
        // away.
        return samples[^10_000..].Max(Math.Abs);
    }

    /// <summary>
    /// Plays both the store and its review client, so that a single object records the pages
    /// opened.
    /// </summary>
    private sealed class WillingStore(bool launches) : IStore, IReviewClient
    {
        public List<string> Opened { get; } = [];

        public string PackageId => "test";

        public IReviewClient CreateReviewClient() => this;

        public void OpenPage(string address) => Opened.Add(address);

        public Task<ReviewTicket?> RequestReviewFlow() => Task.FromResult<ReviewTicket?>(new("ticket"));

        public Task<bool> LaunchReviewFlow(ReviewTicket ticket) => Task.FromResult(launches);
    }
}
