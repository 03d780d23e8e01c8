/*
 * Exercises AdmobControllerMain directly on the rig's scripted backfill network, without going
 * through the manager. The test answers app open loads by calling the stored callbacks in
 * rig.Backfill.Loads, and raises banner events on rig.Backfill.Inline. Adapter builds the
 * controller around FirebaseService.Instance, so the rig must be created first and banner events
 * can be read from it.
 */
using Grovan.Ads.Adapters;
using Grovan.Ads.Analytics;
using Grovan.Ads.Sdk;
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class BackfillTests
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void An_app_open_ad_is_retried_every_fifteen_seconds_and_replaced_once_closed(bool onlyOnce, int loadsInTheEnd)
    {
        using AdRig rig = new AdRig().Create();
        AdmobControllerMain backfill = Adapter(rig, new AdmobConfig { aoaID = "unit", onlyShowAoaOnce = onlyOnce });
        backfill.LoadAOA();
        // The second answer carries neither an ad nor an error and must still count as a failure:
        // it is logged and retried like the first.
        foreach (SdkError? error in new[] { new SdkError("no fill"), null })
        {
            int loads = rig.Backfill.Loads.Count;
            rig.Backfill.Loads[^1](null, error);
            Assert.Equal(15, rig.SecondsUntil(() => rig.Backfill.Loads.Count > loads));
        }

        Assert.Equal(2, rig.Platform.TakeErrors().Length);
        Assert.False(backfill.IsAOAReady());

        var ad = new ScriptedAd();
        AdService.AdValue revenue = default;
        backfill.OnAdPaid += paid => revenue = paid;
        // The third load gets an ad. Closing it asks for a fourth, unless the ad may be shown just
        // once, in which case the count stays at 3.
        rig.Backfill.Loads[^1](ad, null);
        // The amount arrives in millionths, so 1_500_000 is reported as 1.5.
        ad.Pay(1_500_000, "EUR");
        ad.Close();

        Assert.Equal(new(1.5, AdService.AdType.aoa, MediationNetwork.Admob, "admob", "unit", "USD"), revenue);
        Assert.Equal(loadsInTheEnd, rig.Backfill.Loads.Count);
    }

    [Fact]
    public void A_collapsible_cycle_ends_once_seen_and_paid_and_any_failed_load_ends_one()
    {
        using AdRig rig = new AdRig().Create();
        AdmobControllerMain backfill = Adapter(rig, new AdmobConfig { bannerID = "unit" });
        backfill.onFinishCollapBannerCycle += () => FirebaseService.Instance.LogEvent("end");
        ScriptedAd banner = rig.Backfill.Inline;

        // Payment and impression together end the collapsible cycle. The same pair on the plain
        // banner ends nothing; there the failed load brings the second "end".
        backfill.LoadBanner(isCollapsible: true);
        banner.Pay(20_000, "EUR");
        banner.RecordImpression();
        backfill.LoadBanner(isCollapsible: false);
        banner.Pay(20_000, "EUR");
        banner.RecordImpression();
        banner.FailLoad();

        Assert.Equal(
            [
                "banner_collap_paid type=collapsible value=0.02 currency=USD",
                "banner_collap_impression_recorded type=collapsible",
                "end empty=empty",
                "banner_paid value=0.02 currency=USD",
                "banner_impression_recorded empty=empty",
                "banner_request_failed empty=empty",
                "end empty=empty",
            ],
            rig.TakeLines());
    }

    private static AdmobControllerMain Adapter(AdRig rig, AdmobConfig config) =>
        new(rig.Backfill, config, FirebaseService.Instance);
}
