/*
 * Drives a whole game through TestGame, clicking nodes by name and stepping frames, to check the
 * ways between home, sandbox, menu, confirmations and ads, and what they do to the world, the
 * pause, the counters and the save. A click on a screen's button only starts the change; the swap
 * happens under the cover of the fade. The order of click, step and assertion therefore matters,
 * and a test that reads too early still sees the old screen.
 */
using Grovan.Ads.Manager;
using Grovan.Engine.Storage;
using Grovan.Game.Shell;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Shell;

public class GameFlowTests
{
    private static readonly string[] Switches = ["Pause", "Thermal", "Tilt"];

    [Fact]
    public void Play_changes_screens_behind_the_cover_and_is_counted_once_however_often_it_is_hit()
    {
        using var game = new TestGame();
        game.Click("Play");
        // The second hit is aimed at a screen position, so it lands on whatever lies there by now.
        // The counts at the end show that it starts no second visit.
        game.ClickAt(game.Find("Play").ScreenPosition);
        Assert.True(game.IsShown("Home") && !game.IsShown("Sandbox"));

        game.StepUntil(() => game.IsShown("Sandbox"), seconds: 0.2);
        Assert.Equal(1, game.Find("Fade").Alpha);
        Assert.False(game.IsShown("Home") || game.IsShown("Intro world"));

        game.WaitForFade();
        game.ReturnHome();
        game.EnterSandbox();
        Assert.Equal(2, game.Stage.Preferences.GetInt("SandModeCount"));
        // Three hits make two visits. Each visit sends mode_sand, but FTUE_sandbox_click comes
        // with the first one only.
        Assert.Equal(["mode_sand", "FTUE_sandbox_click", "mode_sand"], game.EventsLike("mode_", "FTUE_sandbox"));
    }

    [Fact]
    public void The_new_screen_takes_the_pointer_while_its_cover_lifts()
    {
        using var game = new TestGame();
        game.Click("Play");
        game.StepUntil(() => game.IsShown("Sandbox"));
        game.Step();
        // An alpha strictly between 0 and 1 proves that the cover is still lifting when the menu
        // button is clicked.
        Assert.InRange(game.Find("Fade").Alpha, 0.01f, 0.99f);

        game.Click("Open menu");
        Assert.True(game.IsShown("Menu"));
    }

    [Fact]
    public void A_second_visit_finds_an_empty_running_world_with_every_switch_off_and_the_brush_as_it_was()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Stroke();
        game.Click("Size");
        game.Click("Size choices/Choice 0");
        game.Click("Erase");
        Array.ForEach(Switches, game.Click);
        Assert.All(Switches, name => Assert.True(game.IsShown($"{name}/On") && !game.IsShown($"{name}/Off")));
        Assert.Single(game.EventsNamed("btn_thermal"));

        game.ReturnHome();
        game.EnterSandbox();

        Assert.All(Switches, name => Assert.True(game.IsShown($"{name}/Off") && !game.IsShown($"{name}/On")));
        Assert.False(game.IsShown("Menu") || game.Runner.IsThermalView || game.Runner.IsGyroGravity);
        Assert.Equal((0, 6), (game.CountCells(), game.Runner.LineSize));
        // The world was empty a moment ago, so this stroke has to supply the cells whose movement
        // is checked, although Erase was chosen before leaving.
        game.Stroke();
        game.AssertWorldMoves(true);
    }

    [Theory]
    [InlineData("Replay", "Replay confirm", "Sandbox")]
    [InlineData("Return home", "Home confirm", "Home")]
    public void The_world_is_thrown_away_only_after_a_yes_and_the_ad_that_follows(string button, string question, string screen)
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Stroke();
        game.Click("Open menu");
        int cells = game.CountCells();
        game.AllowInterstitial();

        // Yes has to come last: No and Close leave the menu open, so the same button can be
        // clicked again, while Yes brings up the ad. Even then the cells and the menu are still
        // there, because the world is cleared only after CloseAd.
        foreach (string answer in new[] { "No", "Close", "Yes" })
        {
            game.Click(button);
            game.AssertTextFits();
            game.Click($"{question}/{answer}");
            // Gives a change that should not happen the time to show itself before the state is
            // read.
            game.StepSeconds(0.6);
            Assert.Equal((cells, true, answer == "Yes"), (game.CountCells(), game.IsShown("Menu"), game.IsAdUp));
        }

        game.CloseAd();
        game.WaitForFade();
        Assert.Equal(0, game.CountCells());
        Assert.True(game.IsShown(screen));
        Assert.False(game.IsShown("Menu") || game.Runner.IsGlobalPause);
    }

    [Fact]
    public void The_world_stays_paused_until_the_last_panel_has_closed()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Stroke();
        game.Click("Open menu");
        game.Click("Menu/Open settings");
        game.Click("Settings/Close");
        game.AssertWorldMoves(false);

        // Clearing the flag by hand does not start the world while the menu is open, and setting
        // it stops the world with no panel open. Either one is enough to pause.
        game.Runner.IsGlobalPause = false;
        game.AssertWorldMoves(false);
        game.Click("Menu/Close");
        game.AssertWorldMoves(true);
        game.Runner.IsGlobalPause = true;
        game.AssertWorldMoves(false);
    }

    [Fact]
    public void Interstitials_begin_for_good_after_enough_new_elements_of_which_five_are_reported()
    {
        using var game = new TestGame(fresh => fresh.WriteRemoteConfig("""{ "element_count_show_rate": 0 }"""));
        game.EnterSandbox();
        for (int tried = 0; tried < 6; tried++)
        {
            // Checked before each tap, so the block must hold through five drops and lift with the
            // sixth. The element is Water each time.
            Assert.True(AdManager.Instance.isBlockInter);
            game.Choose(Water);
            game.Tap(70, 100);
        }

        Assert.False(AdManager.Instance.isBlockInter);
        // Six drops give five events, numbered 1 to 5; the sixth is not reported.
        Assert.Equal(
            Enumerable.Range(1, 5).Select(n => $"FTUE_element_drop_{n}"),
            game.EventNames.Where(name => name.StartsWith("FTUE_element_drop", StringComparison.Ordinal)));

        // The lifted block has to survive a restart, so it cannot live in memory alone.
        game.Restart();
        Assert.False(AdManager.Instance.isBlockInter);
    }

    /// <summary>A phone may end a game in the background without a word, so what the player has is written on the way there.</summary>
    [Fact]
    public void The_record_is_on_the_disk_once_the_game_has_gone_to_the_background()
    {
        using var game = new TestGame();
        // Reads the file through a new SaveFile, so the answer comes from the disk and not from
        // what the running game holds.
        UserData OnDisk() => UserData.LoadFrom(new SaveFile(Path.Combine(game.Platform.DataFolder, "save.json")));
        game.UserData.AddMoney(40, shouldNotifyChange: true);
        game.UserData.Music = 0;
        game.Step(1);
        // One frame later the disk still has the old values: these changes stay in memory until
        // the game goes to the background.
        Assert.Equal((0d, 1f), (OnDisk().money, OnDisk().Music));

        game.Stage.SetBackground(true);
        game.Step(1);

        Assert.Equal((40d, 0f), (OnDisk().money, OnDisk().Music));
    }

    [Fact]
    public void A_fade_drops_a_repeated_request_and_forgets_one_that_is_reversed()
    {
        using var game = new TestGame();
        SceneFade fade = game.Get<SceneFade>();
        List<string> done = [];
        // With game time stopped, the fade can finish only if it runs on real time.
        game.Stage.Time.Scale = 0;

        fade.Fade(true, 0.1f, () => done.Add("first"));
        fade.Fade(true, 0.1f, () => done.Add("repeated"));
        game.StepSeconds(0.1);
        // The first fade has finished by now, and its repeat was dropped together with its
        // callback. This reversed fade gets two frames before the next request turns it around, so
        // its callback must never run.
        fade.Fade(false, 0.1f, () => done.Add("reversed"));
        game.Step(2);
        fade.Fade(true, 0.1f, () => done.Add("last"));
        game.StepSeconds(0.2);

        Assert.Equal(["first", "last"], done);
        Assert.True(game.IsShown("Fade"));
    }
}
