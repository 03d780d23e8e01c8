/*
 * Checks what the analytics services send: how parameters are turned into event text, which events
 * are held to one sending or a minimum spacing, and how remote configuration is fetched and
 * retried. Events go in through FirebaseService.Instance and come back from the rig as lines of
 * name and parameters. Rig.Measurement scripts the outcome of fetches and dependency checks, and
 * has to be set before Create where the first fetch depends on it.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine.Platform;
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class AnalyticsTests
{
    private static FirebaseService Analytics => FirebaseService.Instance;

    [Fact]
    public void What_cannot_be_sent_becomes_the_placeholder()
    {
        using AdRig rig = new AdRig().Create();
        Analytics.LogEvent("none");
        Analytics.LogEvent("null", null);
        // Text, double and long values pass, and a null value leaves its name with nothing after
        // it. The int loses even its name and becomes empty=empty, as does an event without
        // parameters.
        Analytics.LogEvent("mixed", new("text", "a"), new("real", 1.5), new("long", 2L), new("unset", null), new("int", 3));

        Assert.Equal(
            ["none empty=empty", "null empty=empty", "mixed text=a real=1.5 long=2 unset= empty=empty"], rig.TakeLines());
    }

    [Fact]
    public void First_time_events_are_sent_once_across_restarts_and_numbered_up_to_five()
    {
        using AdRig rig = new AdRig().Create();
        // Each run sends the next number, so the fifth sends drop_5 and the last two send nothing.
        // The stored count survives the restarts and rests at 6.
        for (int run = 0; run < 7; run++)
        {
            Analytics.LogEventFTUE("once");
            Analytics.LogNumberedEventFTUE("Drops", "drop_");
            rig.StepSeconds(1);
            rig.Restart();
        }

        Assert.Equal(["once", "drop_1", "FTUE_loading_start", "drop_2", "drop_3", "drop_4", "drop_5"], rig.TakeNames());
        Assert.Equal(6, rig.Stage.Preferences.GetInt("Drops"));
    }

    [Fact]
    public void Selections_are_reported_at_most_every_two_seconds()
    {
        using var rig = AdRig.Ready();
        foreach ((string element, string location) in new[] { ("Sand", "sandbox"), ("Fire", "sandbox"), ("Oil", "home") })
        {
            // The calls come at 1.5, 3 and 4.5 seconds. Fire is 1.5 seconds after Sand and is
            // dropped; Oil is 3 seconds after Sand, the last one sent, and passes.
            rig.StepSeconds(1.5);
            Analytics.LogUniqueButtonElementSelect(element, location, "free", "3", "0.5", "off", "0");
        }

        Assert.Equal(
            [
                "btn_item_select name=Sand location=sandbox item_type=free size=3 intensive=0.5 gravity=off playtime=0",
                "btn_item_select name=Oil location=home item_type=free size=3 intensive=0.5 gravity=off playtime=",
            ],
            rig.TakeLines());
    }

    [Theory]
    [InlineData(FetchOutcome.Error)]
    [InlineData(FetchOutcome.Throttled)]
    public void A_failed_fetch_is_repeated_while_there_is_a_network_until_it_succeeds(FetchOutcome failure)
    {
        using var rig = new AdRig { Measurement = { LastFetch = new(failure), Server = { ["ad_break_capping"] = "7" } } };
        rig.Platform.Reachability = Reachability.NotReachable;
        // Thirty seconds offline add no fetch to the first, and the capping stays at its default
        // of 60.
        rig.Create().StepSeconds(30);
        RemoteConfig config = AnalyticController.Instance.RemoteConfig;
        Assert.Equal((1, 60), (rig.Measurement.Fetches, config.ad_break_capping));

        rig.Platform.Reachability = Reachability.LocalAreaNetwork;
        Assert.Equal(2, rig.SecondsUntil(() => rig.Measurement.Fetches == 2));

        List<string> raised = [];
        Analytics.onRemoteConfigUpdate += () => raised.Add("updated");
        Analytics.onRemoteFetchCompleted += () => raised.Add("fetched");
        rig.Measurement.LastFetch = new(FetchOutcome.Success);
        // Thirty seconds after the success the count is 3, so fetching has stopped. The server
        // supplies the 7, while inter_ad_capping_time is missing there and keeps 20.
        rig.StepSeconds(30);

        Assert.Equal(["fetched", "updated"], raised);
        Assert.Equal((3, 7, 20), (rig.Measurement.Fetches, config.ad_break_capping, config.inter_ad_capping_time));
    }

    [Fact]
    public void Without_its_dependencies_the_service_fetches_nothing_but_still_takes_events()
    {
        using var rig = new AdRig { Measurement = { Dependencies = DependencyState.Missing } };
        rig.Create().StepSeconds(5);
        Analytics.LogEvent("sent");

        Assert.Equal(["Could not resolve all Firebase dependencies: Missing"], rig.Platform.TakeErrors());
        Assert.Equal(["sent"], rig.TakeNames());
        Assert.Equal(0, rig.Measurement.Fetches);
    }
}
