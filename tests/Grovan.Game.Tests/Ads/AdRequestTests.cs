/*
 * Drives ad requests through AdManager against scripted networks and checks how each one ends for
 * its caller. Most tests start from AdRig.Ready(), while those about starting up create the rig
 * and start its networks themselves. The test then plays the network's part on rig.Main, finishing
 * or failing loads, displays and rewards by hand, and moves the clock with StepSeconds or
 * SecondsUntil. Results are read from the callbacks and from the events, errors and texts the rig
 * collects. Taking events also empties the list, so a check sees what came since the last take.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class AdRequestTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_interstitial_request_continues_exactly_once(bool adShows)
    {
        using var rig = AdRig.Ready();
        List<string> continued = [];
        // Both callbacks write to one list, the second as "fail", so a wrong callback, a missing
        // one or a repeated one would all change the final list. The last argument ignores the
        // capping, which leaves an ad already in progress as the ground for refusal.
        bool Request(string name) => rig.Ads.ShowInterstitial(() => continued.Add(name), () => continued.Add("fail"), name, true);

        Assert.True(Request("first"));
        Assert.False(Request("while it opens"));
        rig.StepSeconds(2);
        rig.Main.Interstitial.FinishLoad();
        Assert.False(Request("while it is up"));
        Assert.True(rig.IsShown("AdLoading"));

        // A failed display is followed by Close as well, so the manager hears of two endings for
        // one ad and still has to continue the caller once.
        if (!adShows)
            rig.Main.Interstitial.FailDisplay();
        rig.Main.Interstitial.Close();

        // The refused requests continue at once and so come before "first", which waits for its ad
        // to end.
        Assert.Equal(["while it opens", "while it is up", "first"], continued);
        Assert.Equal("first", rig.TakeEvents()[^1]["location"]);
        Assert.False(rig.IsShown("AdLoading"));
        Assert.True(Request("afterwards"));
    }

    [Fact]
    public void A_failing_continuation_is_logged_and_the_ad_is_still_reported()
    {
        using var rig = AdRig.Ready();
        rig.Ads.ShowInterstitial(() => throw new InvalidOperationException("broken caller"), null, "here");
        rig.Main.Interstitial.Close();

        // The exception from the caller's continuation reaches the error log instead of the test,
        // and the completion event still arrives as the last one.
        Assert.Contains("broken caller", Assert.Single(rig.Platform.TakeErrors()));
        Assert.Equal("inters_completed", rig.TakeNames()[^1]);
    }

    [Fact]
    public void A_rewarded_ad_answers_only_a_reward_or_a_failure_to_show()
    {
        using var rig = AdRig.Ready();
        ScriptedFormat rewarded = rig.Main.Rewarded;
        List<string> answers = [];
        void Request(string name, Action outcome)
        {
            // The load has to finish first, or the request would meet no ready ad. The two seconds
            // after the outcome leave time for the next load to be asked for, which the following
            // round then finishes.
            rewarded.FinishLoad();
            rig.Ads.ShowReward(() => answers.Add($"{name} earned"), () => answers.Add($"{name} failed"), "here", name);
            outcome();
            rig.StepSeconds(2);
        }

        Request("skipped", rewarded.Close);
        // The joined delegates report the reward twice before closing, yet "watched earned" may
        // appear once. The skipped ad gives no answer at all.
        Request("watched", (Action)rewarded.Reward + rewarded.Reward + rewarded.Close);
        Request("broken", rewarded.FailDisplay);

        Assert.Equal(["watched earned", "broken failed"], answers);
        Assert.Equal(2, AdManager.TotalRewards);
        // One load before the first ad and one after each of the three make four.
        Assert.Equal(4, rewarded.Loads);
    }

    [Fact]
    public void Without_a_rewarded_ad_a_toast_rises_for_a_second()
    {
        using AdRig rig = new AdRig().Create();
        rig.StartNetworks();
        rig.TakeEvents();
        rig.Ads.ShowReward(() => Assert.Fail("rewarded"), () => Assert.Fail("failed"), "rw_spin", "spin");

        Assert.Equal(
            [
                "af_af_rewarded_logicgame",
                "rewarded_show_notready connection=online location=rw_spin accumulated_count=1 mediation=applovin reward=spin",
            ],
            rig.TakeLines());
        rig.AssertTextFits();
        // Neither callback may run here, since each would fail the test; the player gets the toast
        // instead.
        Assert.Equal(1, rig.SecondsUntil(() => !rig.Texts.Contains("Ad Is Loading!")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_asked_for_before_the_network_is_ready_still_shows(bool isAskedFor)
    {
        using AdRig rig = new AdRig().Create();
        rig.Ads.Init();
        // The repeated Init must not start the network again, which the count of one start checks
        // below.
        rig.Ads.Init();
        if (isAskedFor)
            rig.Ads.ShowMaxBanner();
        rig.Main.FinishStarting();

        Assert.Equal(isAskedFor, rig.Main.Banner.IsShown);
        Assert.Equal(1, rig.Main.Starts);
    }

    [Fact]
    public void Failed_loads_back_off_until_one_succeeds()
    {
        using AdRig rig = new AdRig().Create();
        rig.StartNetworks();
        foreach (ScriptedFormat format in new[] { rig.Main.Interstitial, rig.Main.Rewarded })
        {
            // Counts from the moment of the outcome to the next load request, comparing with the
            // earlier count because loads add up over the whole test.
            double WaitAfter(Action outcome)
            {
                int loads = format.Loads;
                outcome();
                return rig.SecondsUntil(() => format.Loads > loads);
            }

            // A second report while a reload waits counts for nothing.
            Action failTwice = (Action)format.FailLoad + format.FailLoad;
            // The wait doubles from 2 and stops at 32, so the sixth failure waits no longer than
            // the fifth. If the doubled report counted, the waits would not follow this row.
            Assert.Equal([2, 4, 8, 16, 32, 32], Enumerable.Range(0, 6).Select(_ => WaitAfter(failTwice)).ToArray());

            format.FinishLoad();
            format.Show("");
            // A closed ad is replaced after half a second, and the failure after it waits 2
            // seconds again, which shows that the successful load reset the back-off.
            Assert.Equal(0.5, WaitAfter(format.Close));
            Assert.Equal(2, WaitAfter(format.FailLoad));
        }
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_working()
    {
        using var rig = AdRig.Ready();
        AdManager first = rig.Ads;
        // Creating again on the same rig brings up a second manager beside the first.
        rig.Create();

        Assert.Same(first, AdManager.Instance);
        Assert.Same(first, rig.Ads);
        FirebaseService.Instance.LogEvent("still_here");
        Assert.Equal(["still_here"], rig.TakeNames());
    }
}
