/*
 * Follows a launch from the splash through the consent form to the game, and checks what the
 * answer means for ads and recorded events. Most tests start the real game on a TestHost or
 * TestGame and relaunch it to see what was remembered; the last one puts scripted services under
 * the loader. Event files are read only after a flush or a relaunch, since events may still be in
 * memory before that.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Local;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Startup;
using Grovan.Game.Tests.Ads.Scripted;

namespace Grovan.Game.Tests.Ads;

public class StartupTests
{
    [Fact]
    public void Only_the_first_launch_waits_at_the_consent_form()
    {
        using var host = new TestHost();
        GrovanGame.Start(host.Stage);
        // Nobody answers for 30 seconds, so the splash must stand still at a quarter of its
        // progress and the ads must not be initialised.
        host.StepSeconds(30);
        DateTime firstOpened = host.Stage.SaveFile.Load("FirstOpenDate", DateTime.MinValue);

        // The date belongs to the launch and not to the answer, so it lies the 30 waited seconds
        // back.
        Assert.Equal(host.Stage.Now.AddSeconds(-30), firstOpened, TimeSpan.FromSeconds(1));
        Assert.Equal(0.25f, SplashCanvasController.Instance!.CurrentProgress);
        Assert.True(host.IsShown("Splash/Logo"));
        Assert.False(host.IsShown("Game") || AdManager.Instance.IsInit);
        host.AssertTextFits();

        host.Click("Consent/Yes");
        host.StepSeconds(0.5);
        Assert.True(host.IsShown("Game") && host.IsShown("Banner"));
        Assert.False(host.IsShown("Splash") || host.IsShown("Consent"));

        host.Relaunch();
        GrovanGame.Start(host.Stage);
        // Stops at whichever comes first, so the next line shows that the game came up without
        // asking again.
        host.StepUntil(() => host.IsShown("Game") || host.IsShown("Consent"), seconds: 0.5);
        Assert.False(host.IsShown("Consent"));
        Assert.Equal(firstOpened, host.Stage.SaveFile.Load("FirstOpenDate", DateTime.MinValue));
    }

    [Fact]
    public void Declining_removes_the_event_files_for_good_and_the_ads_still_run()
    {
        using var game = new TestGame(fresh => fresh.AcceptsConsent = false);
        // The second run shows that the refusal is remembered. Its host would accept the form, so
        // if the question came back, event files would appear and the check would fail.
        for (int run = 0; run < 2; run++)
        {
            game.StepSeconds(2);
            game.Get<LocalServices>().FlushEvents();

            Assert.Empty(Directory.GetFiles(game.Platform.DataFolder, "*.jsonl"));
            Assert.True(AdManager.Instance.IsRewardReady());
            game.AcceptsConsent = true;
            game.Restart();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_wait_in_memory_for_the_consent_answer_which_writes_them_in_order_or_drops_them(bool accepts)
    {
        using var host = new TestHost();
        GrovanGame.Start(host.Stage);
        host.StepSeconds(5);
        // Even a forced flush must write nothing while the answer is open.
        host.Get<LocalServices>().FlushEvents();
        Assert.Empty(Directory.GetFiles(host.Platform.DataFolder, "*.jsonl"));

        host.Click(accepts ? "Consent/Yes" : "Consent/No");
        host.StepSeconds(2);
        host.Get<LocalServices>().FlushEvents();

        string analytics = Path.Combine(host.Platform.DataFolder, LocalServices.AnalyticsFile);
        string attribution = Path.Combine(host.Platform.DataFolder, LocalServices.AttributionFile);
        if (!accepts)
        {
            // The relaunch ends the run, which gives any event still held a last chance to reach
            // the disk before the folder is checked.
            host.Relaunch();
            Assert.Empty(Directory.GetFiles(host.Platform.DataFolder, "*.jsonl"));
            return;
        }

        // These events were sent before the click, so finding them on the first lines proves that
        // the waiting events were kept and written ahead of later ones.
        Assert.Contains("\"name\":\"FTUE_loading_start\"", File.ReadLines(analytics).First());
        Assert.Contains("\"name\":\"launch\"", File.ReadLines(attribution).First());
    }

    /// <summary>Each launch sends one numbered first-time event while the consent form waits for its answer.</summary>
    [Theory]
    [InlineData(null, 1, "drop_1")]
    [InlineData("Consent/Yes", 1, "drop_1 drop_2")]
    [InlineData("Consent/No", 0, "")]
    public void A_first_time_event_counts_as_sent_once_written_or_declined_and_not_while_it_waits_for_the_answer(
        string? firstAnswer, int written, string numbered)
    {
        using var host = new TestHost();
        GrovanGame.Start(host.Stage);
        host.StepSeconds(5);
        FirebaseService.Instance.LogNumberedEventFTUE("Drops", "drop_");
        if (firstAnswer is not null)
            host.Click(firstAnswer);
        host.StepSeconds(2);

        host.Relaunch();
        GrovanGame.Start(host.Stage);
        host.StepSeconds(5);
        FirebaseService.Instance.LogNumberedEventFTUE("Drops", "drop_");
        // The form is back only in the case without a first answer; the other two remembered
        // theirs.
        if (host.IsShown("Consent"))
            host.Click("Consent/Yes");
        host.StepSeconds(2);
        // Ends the second run, so that its events are on disk before the file is read.
        host.Relaunch();

        string analytics = Path.Combine(host.Platform.DataFolder, LocalServices.AnalyticsFile);
        string[] lines = File.Exists(analytics) ? File.ReadAllLines(analytics) : [];
        // One line over two launches: after a yes the second launch does not send it again, and
        // without an answer the first one was lost with its run.
        Assert.Equal(written, lines.Count(line => line.Contains("\"name\":\"FTUE_loading_start\"")));
        Assert.True(host.Stage.Preferences.HasKey("FTUE_loading_start"));

        string[] drops = [.. lines.Select(LoggedEvent.Parse).Select(logged => logged.Name).Where(name => name.StartsWith("drop_"))];
        Assert.Equal(numbered, string.Join(' ', drops));
        // The counter starts at 1 and moves when an event counts as sent. Two answered launches
        // bring it to 3, even when declined. Without a first answer, drop_1 is lost and sent again
        // by the second launch, which leaves the counter at 2.
        Assert.Equal(3 - (firstAnswer is null ? 1 : 0), host.Stage.Preferences.GetInt("Drops", 1));
    }

    [Theory]
    [InlineData("no answer", null)]
    [InlineData(null, "no form")]
    public void A_consent_error_is_logged_and_does_not_hold_up_the_game(string? refreshError, string? formError)
    {
        // Attribute arguments must be constants, so the cases carry the text and the error is
        // built here.
        static SdkError? Error(string? text) => text is null ? null : new SdkError(text);
        using var rig = new AdRig { RefreshError = Error(refreshError), FormError = Error(formError) };
        LoaderScene.Show(rig.Stage, rig.Sdks, () => rig.Stage.LoadScene(() => "Game", name => new Node { Name = name }));
        rig.StepSeconds(0.5);

        Assert.True(rig.IsShown("Game"));
        // The network was asked to start once, although consent ended in an error.
        Assert.Equal(1, rig.Main.Starts);
        Assert.Equal(refreshError ?? formError, Assert.Single(rig.Platform.TakeErrors()));
    }
}
