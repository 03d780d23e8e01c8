/*
 * Pins down the exact events that ads and play time leave in analytics, in their order and with
 * their parameters. The tests play the network's side of an ad step by step and compare everything
 * the rig took down since the last take. The manager's own steps, the network's reports and the
 * attribution events, which start with af_, appear in one common list. Restart carries saved
 * values into a new run, which is how counts and first-time flags are checked.
 */
using Grovan.Ads.Sdk.Attribution;
using Grovan.Engine.Platform;
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class FunnelTests
{
    [Fact]
    public void An_interstitial_is_reported_step_by_step_with_counts_that_survive_a_restart()
    {
        using AdRig rig = new AdRig().Create();
        int firsts = 0;
        for (int run = 1; run <= 2; run++)
        {
            // Subscribed anew in each run, yet raised once over both, so the first show is
            // remembered across the restart.
            rig.Ads.onFirstShowInter += () => firsts++;
            rig.StartNetworks();
            ScriptedFormat ad = rig.Main.Interstitial;
            ad.FailLoad();
            ad.FinishLoad();
            rig.Ads.ShowInterstitial(null, null, "inter_clearAll");
            ad.Display();
            ad.Click();
            // The network drops just before the close, so inters_completed alone says offline,
            // which shows that the connection is read as each event is sent.
            rig.Platform.Reachability = Reachability.NotReachable;
            ad.Close();
            rig.Platform.Reachability = Reachability.CarrierDataNetwork;

            // The run number doubles as the expected accumulated_count: every step happens once
            // per run, so the second run has to report 2.
            string Step(string name, string location = "inter_clearAll", string connection = "online") =>
                $"{name} connection={connection} location={location} accumulated_count={run} mediation=applovin";
            Assert.Equal(
                [
                    Step("inters_request", "FirstLoad"),
                    Step("inters_request_failed", "FirstLoad"),
                    Step("inters_request_success", "FirstLoad"),
                    "af_af_inters_successfullyloaded  ",
                    "af_af_inters_logicgame",
                    Step("inters_passed_capping_time"),
                    Step("inters_available"),
                    Step("inters_displayed"),
                    "af_af_inters_displayed",
                    Step("inters_click"),
                    Step("inters_completed", connection: "offline"),
                ],
                rig.TakeLines());
            rig.Restart();
        }

        Assert.Equal(1, firsts);
    }

    [Fact]
    public void A_refused_interstitial_is_reported_as_far_as_it_got()
    {
        using var rig = AdRig.Ready();
        int continued = 0;
        // Each refusal runs the continuation and hands back the events since the one before, so
        // three refusals must leave the counter at 3.
        string[] Refuse(bool ignoreCapping)
        {
            Assert.False(rig.Ads.ShowInterstitial(() => continued++, null, "here", ignoreCapping));
            return rig.TakeNames();
        }

        // The block comes before the first event, even when the capping is ignored.
        rig.Ads.isBlockInter = true;
        Assert.Empty(Refuse(ignoreCapping: true));

        rig.Ads.isBlockInter = false;
        // A fresh capping stops the request after its first event.
        rig.Ads.ResetCapping();
        Assert.Equal(["af_af_inters_logicgame"], Refuse(ignoreCapping: false));

        // Showing straight on the network uses up the loaded ad behind the manager's back, so the
        // request passes the capping and finds nothing ready. A second load follows two seconds
        // later.
        rig.Main.Interstitial.Show("");
        Assert.Equal(
            ["af_af_inters_logicgame", "inters_passed_capping_time", "inters_show_notready"], Refuse(ignoreCapping: true));
        Assert.Equal(2, rig.SecondsUntil(() => rig.Main.Interstitial.Loads == 2));
        Assert.Equal(3, continued);
    }

    [Fact]
    public void A_rewarded_ad_is_reported_step_by_step_and_its_revenue_goes_to_both_services()
    {
        using var rig = AdRig.Ready();
        ScriptedFormat ad = rig.Main.Rewarded;
        rig.Ads.ShowReward(null, null, "rw_spin", "spin");
        ad.Display();
        ad.Pay();
        ad.Click();
        ad.Reward();
        ad.Close();

        const string Funnel = "connection=online location=rw_spin accumulated_count=1 mediation=applovin reward=spin";
        const string Source = "ad_platform=Applovin ad_source=server ad_unit_name=unit ad_format=reward";
        Assert.Equal(
            [
                "af_af_rewarded_logicgame",
                $"rewarded_available {Funnel}",
                "af_af_rewarded_displayed",
                $"rewarded_ad_displayed {Funnel}",
                $"ad_impression {Source} placement=rw_spin value=0.25 currency=USD",
                $"rewarded_ad_click {Funnel}",
                $"rewarded_ad_completed {Funnel}",
            ],
            rig.TakeLines());

        // The payment also goes out as a revenue report, with the same source details but with the
        // placement under ad_placement instead of placement.
        RevenueReport revenue = Assert.Single(rig.Measurement.Revenues);
        Assert.Equal(("server", 3, 0.25), (revenue.Network, (int)revenue.Mediator, revenue.Revenue));
        Assert.Equal(
            $"{Source} ad_placement=rw_spin value=0.25 currency=USD",
            string.Join(' ', revenue.Details.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void Play_time_milestones_are_taken_one_a_minute_once_they_are_reached()
    {
        using var rig = new AdRig();
        // Play time is kept in minutes, so this run begins just short of the 10 minute mark with
        // the earlier milestones still unsent.
        rig.Stage.SaveFile.Save("TimePlay", 9.5);
        rig.Create().StepSeconds(2);
        rig.TakeEvents();

        string[] minutes = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            rig.StepSeconds(60);
            return string.Concat(rig.TakeNames()).Replace("FTUE_user_playtime_", "");
        })];

        // After the first minute 10.5 are played and four milestones are due, but they go out one
        // a minute. At 14.5 nothing is left to send, and at 15.5 the 15 minute mark has passed.
        Assert.Equal(["1m", "3m", "5m", "10m", "", "15m"], minutes);
        Assert.Equal(15.5, rig.Stage.SaveFile.Load("TimePlay", 0.0), precision: 2);
    }
}
