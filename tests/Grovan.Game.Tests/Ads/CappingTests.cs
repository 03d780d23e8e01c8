/*
 * Measures how long interstitials are held back after another ad, a banner click or a pause. Each
 * test sets up the situation and then lets rig.SecondsUntil retry until an interstitial is
 * allowed, so the returned seconds are the wait itself.
 */
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class CappingTests
{
    /// <summary>
    /// Shifting by -15 takes 15 off a capping of 20 and leaves 5. With no capping a gap of 1.2
    /// seconds between ads remains.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 20)]
    [InlineData(45, 0, 45)]
    [InlineData(20, -15, 5)]
    [InlineData(0, 0, 1.2)]
    public void The_next_interstitial_waits_out_the_capping_and_the_gap(float capping, float shift, double wait)
    {
        using var rig = AdRig.Ready(capping);
        Assert.True(rig.PlayInterstitial());
        rig.Ads.ShiftLastShowInterCapping(shift);

        Assert.Equal(wait, rig.SecondsUntil(() => rig.PlayInterstitial()));
    }

    /// <summary>
    /// The wait is the longer of ten seconds and what is left of the capping: 20 - 15 leaves 5, so
    /// 10 wins, while 20 - 5 leaves 15, which wins.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 10)]
    [InlineData(20, 100, 10)]
    [InlineData(20, 5, 15)]
    [InlineData(5, 3, 10)]
    public void A_rewarded_ad_keeps_interstitials_away_for_ten_seconds(float capping, float sinceInterstitial, double wait)
    {
        using var rig = AdRig.Ready(capping);
        rig.PlayInterstitial();
        rig.StepSeconds(sinceInterstitial);
        rig.Ads.ShowReward(null, null, "here", "prize");
        rig.Main.Rewarded.Close();

        Assert.Equal(wait, rig.SecondsUntil(() => rig.PlayInterstitial()));
    }

    [Fact]
    public void A_banner_click_holds_back_every_full_screen_ad_for_a_moment()
    {
        using var rig = AdRig.Ready();
        rig.Main.Banner.Click();
        rig.Ads.ShowReward(() => Assert.Fail("rewarded"), () => Assert.Fail("failed"), "here", "prize");

        Assert.False(rig.Main.Rewarded.IsShown);
        Assert.Equal(["bannerads_click"], rig.TakeNames());
        // Ignoring the capping does not lift the hold after a click.
        Assert.Equal(1.2, rig.SecondsUntil(() => rig.PlayInterstitial(ignoreCapping: true)));
    }

    [Fact]
    public void The_clock_ignores_the_time_scale_but_not_the_pause()
    {
        using var rig = AdRig.Ready();
        rig.Ads.ResetCapping();
        rig.Stage.Time.Scale = 0;
        rig.StepSeconds(15);
        rig.Stage.Time.Scale = 1;
        rig.Stage.SetBackground(true);
        rig.StepSeconds(600);
        rig.Stage.SetBackground(false);

        // Had the zero time scale stopped the clock, 15 seconds more would remain; had the 600 in
        // the background counted, none would.
        Assert.Equal(5.5, rig.SecondsUntil(rig.Ads.IsInterstitialPassCapping));
    }
}
