/*
 * Steps a whole game through its sandbox to check when the ad break starts, what it pays and what
 * holds it back. The constructor enters the sandbox on a game whose remote config sets the capping
 * to two seconds, and xUnit builds a new instance, hence a new game, for each test. The tests step
 * that game by seconds and then compare the scene, the player's record and the events sent. The
 * count runs in stepped time, so the order of the calls that allow, reset or hold back an ad
 * decides each result.
 */
using Grovan.Ads.Manager;
using Grovan.Engine.Controls;
using Grovan.Game.Catalogue;
using Grovan.Game.Retention.AdBreak;

namespace Grovan.Game.Tests.Retention;

public sealed class AdBreakTests : IDisposable
{
    private const double Capping = 2;

    /// <summary>
    /// The doubled dollar sign makes only double braces insert a value, so the single braces stay
    /// in the text as JSON.
    /// </summary>
    private readonly TestGame _game = new(game => game.WriteRemoteConfig($$"""{ "ad_break_capping": {{Capping}} }"""));

    public AdBreakTests() => _game.EnterSandbox();

    private bool IsInBreak => _game.Find("AdBreak").Active;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_the_capping_it_counts_down_shows_its_ad_and_pays_to_a_counter_that_shows_meanwhile()
    {
        _game.AllowInterstitial();
        _game.StepSeconds(Capping - 0.1);
        Assert.False(IsInBreak || _game.IsShown("BreakCoins"));

        // This is 1.9 + 1.1 = 3 seconds in, one second past the capping, where the ring stands
        // half way.
        _game.StepSeconds(1.1);
        Assert.Equal(0.5, _game.Find<Image>("AdBreak/Ring").FillAmount, 0.05);
        _game.AssertTextFits();
        _game.CloseAd();
        _game.StepSeconds(1);
        Assert.True(!IsInBreak && _game.IsShown("BreakCoins"));

        _game.StepUntil(() => !_game.IsShown("BreakCoins"));
        Assert.Equal((500, 500), (_game.RecordOnDisk().money, _game.Stage.Preferences.GetInt("TotalCashIncome")));
        // The slice compares the first five events only, so later ones cannot fail the test.
        Assert.Equal(
            [
                "ad_break_call_show", "ad_break_capping_time", "ad_break_available", "ad_break_displayed",
                "cash_income amount=500 location=ad_break type=free",
            ],
            _game.EventsLike("ad_break", "cash_income")[..5]);

        _game.Get<AdBreakController>().StopSequence();
        Assert.False(AdManager.Instance.IsInterstitialPassCapping());
        _game.StepSeconds(4);
        Assert.True(AdManager.Instance.IsInterstitialPassCapping());
    }

    [Fact]
    public void It_pays_without_an_ad_when_the_last_one_is_too_recent()
    {
        _game.AllowInterstitial();
        // This makes the last ad count as just shown, so the break pays without the capping and
        // availability events seen in the test above.
        AdManager.Instance.ResetCapping();

        _game.StepUntil(() => _game.UserData.money == 500);

        Assert.Equal(["ad_break_call_show", "ad_break_displayed"], _game.EventsLike("ad_break"));
    }

    [Fact]
    public void A_bonus_that_cannot_be_stored_is_not_paid_and_the_player_is_told()
    {
        // A folder that bears the name of the temporary save file makes the write fail. It has to
        // be deleted again while empty, since Delete refuses a folder with content.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(_game.Platform.DataFolder, "save.json.tmp"));
        _game.AllowInterstitial();
        AdManager.Instance.ResetCapping();

        _game.StepUntil(() => _game.EventsLike("ad_break_displayed").Length > 0);
        _game.StepSeconds(0.5);

        Assert.False(IsInBreak);
        Assert.True(_game.IsShown("Unsaved"));
        Assert.Equal((0, 0), (_game.UserData.money, _game.Stage.Preferences.GetInt("TotalCashIncome")));
        Assert.Empty(_game.EventsLike("cash_income"));
        Assert.NotEmpty(_game.Platform.TakeErrors());
        obstacle.Delete();
    }

    [Fact]
    public void It_waits_for_a_beginner_for_the_catalogue_for_the_brush_and_for_stopped_time()
    {
        _game.StepSeconds(Capping + 1);
        _game.AllowInterstitial();
        _game.StepSeconds(Capping / 2);

        // Open time must not count: one second before and half a second after make 1.5, still
        // short of the capping of 2.
        GameMainPopupFacade catalogue = _game.Get<GameMainPopupFacade>();
        catalogue.Display(true);
        _game.StepSeconds(Capping);
        catalogue.Display(false);
        _game.StepSeconds(Capping / 4);

        _game.Press(_game.PointOf(50, 100));
        _game.StepSeconds(Capping);
        // Time stops before the brush is lifted, so in the next step stopped time alone holds back
        // a break that is already overdue. It then starts on the first step with time running.
        _game.Stage.Time.Scale = 0;
        _game.Release();
        _game.Step();
        Assert.Empty(_game.EventsLike("ad_break"));

        _game.Stage.Time.Scale = 1;
        _game.Step();
        Assert.True(IsInBreak);
    }

    [Fact]
    public void Another_interstitial_restarts_the_count_and_going_home_ends_a_break()
    {
        _game.AllowInterstitial();
        _game.StepSeconds(Capping * 0.75);
        AdManager.Instance.ShowInterstitial(null, null, "elsewhere");
        _game.CloseAd();
        // Three seconds have been counted in all, but only 1.5 since the other ad, so no break may
        // show yet.
        _game.StepSeconds(Capping * 0.75);
        Assert.False(IsInBreak);

        _game.StepUntil(() => IsInBreak);
        _game.Get<Game.Shell.GameController>().ReturnHome();
        _game.StepSeconds(3 * Capping);

        Assert.Equal((false, 0), (IsInBreak, _game.UserData.money));
        Assert.Equal(["ad_break_call_show"], _game.EventsLike("ad_break"));
    }
}
