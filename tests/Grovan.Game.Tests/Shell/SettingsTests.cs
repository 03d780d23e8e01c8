/*
 * Clicks the switches of the settings panel and compares the stored levels with how the knob and
 * fill look. The panel stops game time, yet a click takes effect after a short delay, so the tests
 * step before they read a level.
 */
using Grovan.Engine.Controls;

namespace Grovan.Game.Tests.Shell;

public class SettingsTests
{
    [Theory]
    [InlineData("Sound", 0, 1, 1)]
    [InlineData("Music", 1, 0, 1)]
    [InlineData("Vibration", 1, 1, 0)]
    public void A_switch_flips_its_own_setting_once_for_a_double_click_and_is_remembered(
        string name, float sound, float music, float vibrate)
    {
        using var game = new TestGame();
        game.Click("Open settings");
        game.AssertTextFits();
        game.Click($"Settings/{name}");
        // The second click falls within the delay of the first and is ignored. If both counted,
        // the level would go from 1 to 0 and back to 1 within the wait.
        game.Click($"Settings/{name}");
        game.StepSeconds(0.6);

        game.Restart();
        game.Click("Open settings");
        Assert.Equal((sound, music, vibrate), Levels(game));
        Assert.False(LooksOn(game, name));

        game.Click($"Settings/{name}");
        game.StepSeconds(0.25);
        Assert.Equal((1, 1, 1), Levels(game));
        Assert.True(LooksOn(game, name));
    }

    [Fact]
    public void Closing_the_panel_restarts_time_and_calls_off_a_switch_on_its_way()
    {
        using var game = new TestGame();
        game.Click("Open settings");
        Assert.Equal(0, game.Stage.Time.Scale);
        game.Click("Settings/Music");
        game.Click("Settings/Close");
        game.StepSeconds(0.3);
        // Closing sets the scale back to 1 and drops the waiting flip: Music is still 1 after 0.3
        // seconds, though 0.25 is enough for a flip below.
        Assert.Equal((1, 1), (game.Stage.Time.Scale, game.UserData.Music));

        game.Click("Open settings");
        Assert.True(LooksOn(game, "Music"));
        game.Click("Settings/Music");
        game.StepSeconds(0.25);
        Assert.Equal(0, game.UserData.Music);
    }

    private static (float, float, float) Levels(TestGame game) =>
        (game.UserData.Sound, game.UserData.Music, game.UserData.Vibrate);

    /// <summary>
    /// Also asserts that knob and fill agree, so a switch caught half way fails here instead of
    /// being read as on or off.
    /// </summary>
    private static bool LooksOn(TestGame game, string name)
    {
        bool isKnobRight = game.Find($"Settings/{name}/Knob").X > 0;
        Assert.Equal(isKnobRight ? 1 : 0, game.Find<Image>($"Settings/{name}/Fill").FillAmount);
        return isKnobRight;
    }
}
