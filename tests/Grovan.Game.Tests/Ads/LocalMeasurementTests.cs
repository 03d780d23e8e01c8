/*
 * Checks how the local measurement services treat their files: the remote config file that is read
 * into AnalyticController's RemoteConfig, the two event logs and the saved play time. Some tests
 * run a whole TestGame and step or advance its clock, while others drive an EventFile directly
 * over a bare TestHost. The event tests flush before they read the folder, because Append alone
 * does not promise that a line is on disk. TakeErrors hands over the reported errors, so wrapping
 * it in Assert.Single also proves that nothing else went wrong.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Local;
using Grovan.Ads.Local.Measurement;
using Grovan.Ads.Manager;

namespace Grovan.Game.Tests.Ads;

public class LocalMeasurementTests
{
    private static RemoteConfig Config => AnalyticController.Instance.RemoteConfig;

    [Fact]
    public void The_config_file_changes_when_the_next_interstitial_shows_despite_a_bad_value()
    {
        using var game = new TestGame(fresh => fresh.WriteRemoteConfig(
            """{ "open_ad_capping_time": "soon", "inter_ad_capping_time": 3, "open_ad_on": false, "unknown": [1] }"""));
        AdManager.Instance.isBlockInter = false;

        // Only the unreadable value is refused: open_ad_capping_time stays at 30, while the good
        // values beside it take effect and neither the unknown key nor its array adds a second
        // error.
        Assert.Contains("open_ad_capping_time", Assert.Single(game.Platform.TakeErrors()));
        Assert.Equal((30, false), (Config.open_ad_capping_time, Config.open_ad_on));
        // The capping of 3 seconds is tested from both sides: 2.8 seconds is too early, and 0.3
        // more makes 3.1.
        game.StepSeconds(2.8);
        Assert.False(AdManager.Instance.ShowInterstitial(null, null, "here"));
        game.StepSeconds(0.3);
        Assert.True(AdManager.Instance.ShowInterstitial(null, null, "here"));
    }

    /// <summary>
    /// Places count from 1. In the first case two spaces, the quoted key of 18 characters, a colon
    /// and a space fill columns 1 to 22, so the question mark stands in column 23. A key given
    /// twice is placed at its second use.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"ad_break_capping\": ?\n}", "line 2, column 23")]
    [InlineData("[60]", "line 1, column 1")]
    [InlineData("", "line 1, column 1")]
    [InlineData("{ \"\\ud800\": 1 }", "Cannot read")]
    [InlineData("{\n  \"ad_break_capping\": 5,\n  \"open_ad_on\": { \"x\": [{}, {}] },\n  \"ad_break_capping\": 6\n}",
        "\"ad_break_capping\" is given twice; see line 4, column 3.")]
    public void A_broken_config_file_is_reported_once_and_applied_when_mended(string content, string place)
    {
        using var game = new TestGame(fresh => fresh.WriteRemoteConfig(content));
        // Seven seconds leave room for exactly two fetches. Both read the same broken file, yet
        // the failure is logged and reported once.
        game.StepSeconds(7);

        Assert.Single(game.Platform.LogLines, "Fetch encountered an error.");
        Assert.Equal(2, game.Platform.LogLines.Count(line => line == "Fetching data..."));
        string error = Assert.Single(game.Platform.TakeErrors());
        Assert.Contains("remote-config.json", error);
        Assert.Contains(place, error);

        // The mended file must be picked up by a later fetch in the same run, without a restart.
        game.WriteRemoteConfig("""{ "ad_break_capping": 9 }""");
        game.StepUntil(() => Config.ad_break_capping == 9, seconds: 3);
    }

    [Fact]
    public void A_full_event_file_is_rotated_without_losing_order_and_erased_whole()
    {
        using var host = new TestHost();
        string folder = host.Platform.DataFolder;
        var file = new EventFile(Path.Combine(folder, "events.jsonl"), host.Calendar, maxBytes: 1000);
        // The name holds a line break and quotes, so the file must escape them: the check below
        // reads one event per line. A hundred events overflow 1000 bytes, which forces rotation.
        for (long i = 0; i < 100; i++)
            file.Append("line\n\"break\"", [("i", i)]);
        file.Flush();

        string[] paths = [Path.Combine(folder, "events.old.jsonl"), Path.Combine(folder, "events.jsonl")];
        // The old file is read before the current one, so the numbers come out in the order of
        // writing.
        int[] kept = [.. paths.SelectMany(File.ReadLines).Select(line => int.Parse(LoggedEvent.Parse(line)["i"]!))];
        Assert.All(paths, path => Assert.InRange(new FileInfo(path).Length, 1, 1000));
        // Rotation may drop only the oldest events. If 30 were kept, they would have to be 70 to
        // 99 without a gap.
        Assert.Equal(Enumerable.Range(100 - kept.Length, kept.Length), kept);

        file.Erase();
        // An erased file stays erased: a later append and flush must not bring it back.
        file.Append("late", []);
        file.Flush();
        Assert.Empty(Directory.GetFiles(folder, "events*"));
    }

    [Theory]
    [InlineData(LocalServices.AnalyticsFile)]
    [InlineData(LocalServices.AttributionFile)]
    public void A_line_cut_short_by_a_kill_is_ended_before_the_next_event(string fileName)
    {
        const string cut = "{\"time\":\"2030-05-10T14:36:00+00:00\",\"name\":\"launch\",\"param";
        using var game = new TestGame(fresh => File.WriteAllText(Path.Combine(fresh.Platform.DataFolder, fileName), cut));
        game.Get<LocalServices>().FlushEvents();

        string[] lines = File.ReadAllLines(Path.Combine(game.Platform.DataFolder, fileName));
        // The cut line must stay as it was. Had the next event been joined to it, this line would
        // be longer and that event could not be parsed.
        Assert.Equal(cut, lines[0]);
        Assert.NotEmpty(lines[1..]);
        Assert.All(lines[1..], line => LoggedEvent.Parse(line));
    }

    [Fact]
    public void An_event_file_that_cannot_be_written_is_reported_once()
    {
        using var host = new TestHost();
        // The folder "gone" does not exist, so the file cannot be opened for writing. Two events
        // are lost to that, but one error is reported.
        var file = new EventFile(Path.Combine(host.Platform.DataFolder, "gone", "events.jsonl"), host.Calendar);
        file.Append("one", []);
        file.Append("two", []);
        file.Flush();

        Assert.Contains("events.jsonl", Assert.Single(host.Platform.TakeErrors()));
    }

    [Fact]
    public void Play_time_adds_up_over_runs_without_the_time_in_the_background()
    {
        using var game = new TestGame();
        // Each run counts 2 + 1 minutes and leaves out the hour in the background. Two runs make
        // 6, which also needs the second run to add to the saved total of the first.
        for (int run = 0; run < 2; run++)
        {
            game.Calendar.Advance(TimeSpan.FromMinutes(2));
            game.Stage.SetBackground(true);
            game.Calendar.Advance(TimeSpan.FromHours(1));
            game.Stage.SetBackground(false);
            game.Calendar.Advance(TimeSpan.FromMinutes(1));
            game.Restart();
        }

        Assert.Equal(6, game.Stage.SaveFile.Load("TimePlay", 0.0), precision: 1);
    }
}
