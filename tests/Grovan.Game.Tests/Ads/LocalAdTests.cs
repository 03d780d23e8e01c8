/*
 * Runs the ads that the game draws itself, as cards, banners and rectangles on the stage. The
 * first tests go through a whole TestGame and AdManager and watch pausing, rewards and app open
 * ads. The others use a bare TestHost, where StartNetwork builds one adapter over the local
 * services, so that its events and the places of its views can be checked without the manager.
 * Loading and showing take simulated time, so the tests step the stage before they look.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Ads.Adapters;
using Grovan.Ads.Analytics;
using Grovan.Ads.Local;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Game.Advertising;

namespace Grovan.Game.Tests.Ads;

public class LocalAdTests
{
    [Fact]
    public void A_card_pauses_the_game_until_it_is_closed_and_no_app_open_ad_follows()
    {
        using var game = new TestGame();
        game.AllowInterstitial();
        int continued = 0;
        AdManager.Instance.ShowInterstitial(() => continued++, null, "here");
        // The pause is checked from after this step, so the time is noted here and must stand
        // still through the next minute.
        game.Step();
        double pausedAt = game.Stage.Time.Seconds;

        game.StepSeconds(60);
        // Returning with a card up must not queue an app open ad; IsAdUp is checked two seconds
        // after the close to catch one that comes late.
        LeaveAndReturn(game);
        Assert.True(game.Stage.IsPaused);
        Assert.Equal((pausedAt, 0), (game.Stage.Time.Seconds, continued));

        game.CloseAd();
        game.StepSeconds(2);
        Assert.False(game.Stage.IsPaused || game.IsAdUp);
        Assert.Equal(1, continued);
        // By now the next interstitial has been loaded as well.
        Assert.True(AdManager.Instance.IsInterstitialReady());
    }

    /// <summary>
    /// Closing at 4.8 seconds earns nothing, and from 5.1 either button earns the reward.
    /// </summary>
    [Theory]
    [InlineData(4.8, "AdCard/Close", 0)]
    [InlineData(5.1, "AdCard/Close", 1)]
    [InlineData(5.1, "AdCard/Continue", 1)]
    public void A_reward_is_delivered_as_the_card_closes_after_five_seconds(double seconds, string button, int rewards)
    {
        using var game = new TestGame();
        int earned = 0;
        AdManager.Instance.ShowReward(() => earned++, null, "here", "prize");
        game.StepSeconds(seconds);
        game.AssertTextFits();
        // Even with the five seconds over, the reward waits for the card to close.
        Assert.Equal(0, earned);

        game.Click(button);
        Assert.Equal(rewards, earned);
        Assert.False(game.IsAdUp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_brings_an_app_open_ad_if_allowed_and_not_too_soon(bool isAllowed)
    {
        // The configuration is written before the game starts, so it is in force at the first
        // return.
        using var game = new TestGame(fresh => fresh.WriteRemoteConfig($$"""{ "open_ad_on": "{{isAllowed}}" }"""));
        Assert.False(game.IsAdUp);
        LeaveAndReturn(game);
        Assert.Equal(isAllowed, game.IsAdUp);
        if (!isAllowed)
            return;

        game.CloseAd();
        game.StepSeconds(3);
        LeaveAndReturn(game);
        // The ad is ready again, so its absence cannot explain the single display event: the
        // second return came too soon after the first ad.
        Assert.True(AdManager.Instance.IsAoaReady());
        Assert.Single(game.AttributionEvents, logged => logged.Name == "af_af_appopen_displayed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_format_works_on_both_networks(bool isMain)
    {
        using var host = new TestHost();
        AdService network = StartNetwork(host, isMain);
        var appOpen = (IAOAProvider)network;
        List<string> reported = [];
        network.OnAdPaid += revenue => reported.Add($"{revenue.adType} {revenue.value}");
        network.OnRewardReceive += () => reported.Add("earned");

        // The three full-screen formats share one course of load, wait, show and close, so they
        // run as one table of calls on the adapter.
        foreach ((Action load, Func<bool> isReady, Action show) in new (Action, Func<bool>, Action)[]
        {
            (network.LoadInterstitial, network.IsInterstitialReady, network.ShowInterstitial),
            (network.LoadReward, network.IsRewardReady, network.ShowReward),
            (appOpen.LoadAOA, appOpen.IsAOAReady, appOpen.ShowAOA),
        })
        {
            load();
            // A load must not be ready at once, which makes the stepping below a real wait.
            Assert.False(isReady());
            host.StepUntil(isReady);
            show();
            // Six seconds pass the five that a reward needs, so closing the card earns it.
            host.StepSeconds(6);
            host.Click("AdCard/Close");
        }

        network.LoadBanner();
        network.LoadMrec();
        host.StepUntil(network.IsMrecReady);
        network.ShowBanner();
        network.ShowMrec();
        host.AssertTextFits();
        // Local ads pay 0 but still report it. The payment comes before "earned", which waits for
        // the close.
        Assert.Equal(["interstitial 0", "reward 0", "earned", "aoa 0", "banner 0", "mrec 0"], reported);
        // On a screen of 1080 by 1920 the banner spans the full width and ends at 1751.25 + 168.75
        // = 1920. The rectangle starts at the other edge, centred at 146.25 + 787.5 / 2 = 540.
        Assert.Equal(new RectangleF(0, 1751.25f, 1080, 168.75f), host.Find("Banner").ScreenBounds);
        Assert.Equal(new RectangleF(146.25f, 0, 787.5f, 656.25f), host.Find("MediumRectangle").ScreenBounds);

        network.SetMrecPosition(new Vector2(8, 80));
        // The position is scaled by 2.625: 8 becomes 21, and 80 becomes 210, which is counted from
        // the far edge as 1920 - 210 = 1710.
        Assert.Equal(new Vector2(21, 1710), host.Find("MediumRectangle").PointOnScreen(0, 1));

        network.HideMrec();
        network.DestroyBanner();
        Assert.False(host.IsShown("MediumRectangle") || host.IsShown("Banner"));
    }

    [Fact]
    public void A_collapsible_banner_opens_tall_and_folds_at_a_click()
    {
        using var host = new TestHost();
        ((AdmobControllerMain)StartNetwork(host, isMain: false)).LoadBanner(isCollapsible: true);
        host.StepUntil(() => host.IsShown("Banner"));
        // Open, the banner is more than twice the 168.75 it folds to.
        Assert.True(host.Find("Banner").Size.Y > 400);

        host.Click("Banner");
        Assert.Equal(168.75f, host.Find("Banner").Size.Y);
    }

    private static void LeaveAndReturn(TestGame game)
    {
        game.Stage.SetBackground(true);
        game.Stage.SetBackground(false);
        // The second gives an app open ad time to appear, or to show that none does.
        game.StepSeconds(1);
    }

    /// <summary>An adapter of the test's own, beside a manager whose networks are never started.</summary>
    private static AdService StartNetwork(TestHost host, bool isMain)
    {
        SdkSet sdks = host.Stage.Root.Attach(new LocalServices(new LocalViews())).Sdks;
        // The ad layer joins the stage before the adapter is built, because the constructor calls
        // below read the analytics instances.
        host.Stage.Root.Add(AdLayer.Build(sdks));
        AdService network = isMain
            ? new ApplovinControllerMain(
                sdks.Mediation, AdSettings.MainNetwork(), FirebaseService.Instance, AnalyticController.Instance.GetMmpService())
            : new AdmobControllerMain(sdks.Backfill, AdSettings.BackfillNetwork(), FirebaseService.Instance);
        network.Init();
        // Starting takes some steps, so callers get an adapter that is ready to load.
        host.StepUntil(() => network.IsInit);
        return network;
    }
}
