/*
 * Checks AudioManager by what comes out of a SoundStage: Heard lists the clips in the order they
 * started, Level gives the loudness of the output, and PulseCount counts the vibrations. The music
 * starts with the stage, so "Music" comes first in Heard. Bank supplies the clips and Pages the
 * categories of the elements; tests that need other data copy them with a change.
 */
using Grovan.Engine.Audio;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Look;
using Grovan.Game.Sound;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Sound;

public class AudioManagerTests
{
    /// <summary>
    /// The sample value of the audible clips. The output is this times the volume, so a brush at
    /// 0.4 gives 0.2.
    /// </summary>
    private const float Full = 0.5f;

    /// <summary>Its brush loops hold a steady level and all else is silent, so the output shows the brush's volume.</summary>
    private static readonly SoundBank Bank = new(
        Clip("Music"),
        Clip("Tick"),
        [
            new(SFXKey.Explosion, [Clip("Boom")]),
            new(SFXKey.Bone, [Clip("Knock"), Clip("Clack")]),
            new(SFXKey.Button, [Clip("Pop")]),
        ],
        [new(Acid, Clip("Fizz", Full))],
        [Clip("Fallback", Full), null, Clip("Hiss", Full), Clip("Trickle", Full)]);

    /// <summary>
    /// Spout stands on two pages and is not reported for it, whereas Wood on a second page is an
    /// error in the test of repeated keys.
    /// </summary>
    private static readonly CataloguePage[] Pages =
    [
        Page(Category.Ground, Sand, Spout),
        Page(Category.Liquids, Water, Acid, Spout),
        Page(Category.Gasses, Steam),
        Page(Category.Solid, Wood),
    ];

    [Fact]
    public void A_throttled_sound_comes_once_in_its_gap_of_game_time()
    {
        using var stage = new SoundStage(Bank);
        // Moves time on, tries an explosion and returns how many have been heard so far, so a
        // throttled try repeats the previous number.
        int ExplodeAfter(double seconds)
        {
            stage.StepSeconds(seconds);
            stage.Audio.PlayExplosion();
            return stage.Heard.Count(name => name == "Boom");
        }

        // The tries come at 0.3, 0.6, 1.0 and 1.2 seconds. The first is too early after the start,
        // the second plays, the third is only 0.4 after it and is dropped, and the fourth is 0.6
        // after it and plays.
        Assert.Equal([0, 1, 1, 2], [ExplodeAfter(0.3), ExplodeAfter(0.3), ExplodeAfter(0.4), ExplodeAfter(0.2)]);
        Assert.Equal(2, stage.Platform.PulseCount);

        stage.Audio.PlayBone();
        Assert.Matches("Knock|Clack", stage.Heard[^1]);

        stage.Stage.Time.Scale = 0;
        // Two seconds of frames add no game time at scale 0, so the gap has not passed.
        Assert.Equal(2, ExplodeAfter(2));

        stage.Stage.Time.Scale = 1;
        stage.Player.Vibrate = 0;
        Assert.Equal(3, ExplodeAfter(1));
        // The third explosion is heard, but with Vibrate at 0 the count of pulses stays at 2.
        Assert.Equal(2, stage.Platform.PulseCount);
    }

    [Fact]
    public void Every_variant_is_drawn_and_a_key_without_clips_is_silent()
    {
        // Three ways to have no clip: Rat has an empty list, Frog only a null, and PuzzleWin no
        // entry at all.
        AudioElement[] effects = [.. Bank.AudioConfigs, new(SFXKey.Rat, []), new(SFXKey.Frog, [null])];
        using var stage = new SoundStage(Bank with { AudioConfigs = effects });
        // With an even draw, 20 rounds miss one of the two Bone clips about once in 500,000 runs.
        for (int i = 0; i < 20; i++)
            Array.ForEach([SFXKey.Bone, SFXKey.Rat, SFXKey.Frog, SFXKey.PuzzleWin], stage.Audio.PlaySFX);

        Assert.Equal(["Clack", "Knock", "Music"], stage.Heard.Distinct().Order());
    }

    [Fact]
    public void Music_loops_and_comes_back_no_louder_than_it_was()
    {
        using var stage = new SoundStage(Bank with { Music = Clip("Music", Full) });
        // The music plays at 0.6 of its clip's level, and a setting of 1 has to bring back that
        // volume and not the full one.
        Assert.Equal(0.6f * Full, stage.Level(), 0.001f);

        stage.Player.Music = 0;
        Assert.Equal(0, stage.Level());

        stage.Player.Music = 1;
        Assert.Equal(0.6f * Full, stage.Level(), 0.001f);
    }

    [Fact]
    public void The_brush_fades_out_from_wherever_its_fade_in_had_got_to()
    {
        using var stage = new SoundStage(Bank, Pages);
        stage.Audio.SwitchBrushSound(Sand);
        stage.Audio.StartBrushVolume();
        stage.Step(11);
        Assert.Equal(0.4f * Full, stage.Level(), 0.001f);

        stage.Audio.StopBrushVolume();
        stage.Step(5);
        // The fade out goes on from the 0.4 reached so far. Had it started from full volume, the
        // level after five frames would be higher.
        Assert.Equal(0.2f * Full, stage.Level(), 0.001f);

        stage.Audio.StartBrushVolume();
        stage.StepSeconds(1);
        Assert.Equal(Full, stage.Level(), 0.001f);
        // The loop started only once: stopping and starting the brush moves its volume and does
        // not play the clip again.
        Assert.Single(stage.Heard, "Hiss");

        stage.Player.Sound = 0;
        Assert.Equal(0, stage.Level());

        stage.Player.Sound = 1;
        stage.Audio.StopBrushVolume();
        stage.StepSeconds(0.6);
        Assert.Equal(0, stage.Level());
    }

    [Fact]
    public void The_brush_can_be_silenced_while_game_time_stands_still()
    {
        using var stage = new SoundStage(Bank, Pages);
        stage.Audio.SwitchBrushSound(Sand);
        stage.Audio.StartBrushVolume();
        stage.StepSeconds(1);
        stage.Stage.Time.Scale = 0;
        // A fade that runs on game time would stand still here, so silencing has to work without
        // it. The rest of the test shows that the brush can be started again afterwards.
        stage.Audio.SilenceBrush();
        stage.StepSeconds(1);
        Assert.Equal(0, stage.Level());

        stage.Stage.Time.Scale = 1;
        stage.Audio.StartBrushVolume();
        stage.StepSeconds(1);
        Assert.Equal(Full, stage.Level(), 0.001f);
    }

    /// <summary>
    /// Acid has a loop of its own and Water takes that of its category. Steam gets the fallback,
    /// and so does Spout, which is on two pages. Wood finds no loop: an error is logged and the
    /// Hiss of Sand, chosen just before, stays.
    /// </summary>
    [Theory]
    [InlineData(Acid, "Fizz", 0)]
    [InlineData(Water, "Trickle", 0)]
    [InlineData(Steam, "Fallback", 0)]
    [InlineData(Spout, "Fallback", 0)]
    [InlineData(Wood, "Hiss", 1)]
    public void An_element_has_its_own_loop_or_that_of_its_category(ElementMaterialId element, string loop, int errors)
    {
        using var stage = new SoundStage(Bank, Pages);
        stage.Audio.SwitchBrushSound(Sand);
        stage.Audio.SwitchBrushSound(element);
        stage.Audio.StartBrushVolume();

        Assert.Equal(["Music", loop], stage.Heard);
        Assert.Equal(errors, stage.Platform.TakeErrors().Length);
    }

    [Fact]
    public void A_repeated_key_in_the_data_is_an_error()
    {
        (SoundBank Bank, CataloguePage[] Pages, string Key)[] cases =
        [
            (Bank with { AudioConfigs = [.. Bank.AudioConfigs, Bank.AudioConfigs[1]] }, [], "Bone"),
            (Bank with { BrushSoundBuffer = [.. Bank.BrushSoundBuffer, Bank.BrushSoundBuffer[0]] }, [], "Acid"),
            (Bank, [.. Pages, Page(Category.Nature, Wood)], "Wood"),
        ];

        // Each case repeats one key, in the effects, the brush loops or the pages. Building the
        // stage must log a single error that names it.
        Assert.All(cases, data =>
        {
            using var stage = new SoundStage(data.Bank, data.Pages);
            Assert.Contains(data.Key, Assert.Single(stage.Platform.TakeErrors()));
        });
    }

    [Fact]
    public void A_button_clicks_and_pulses()
    {
        using var stage = new SoundStage(Bank);
        stage.Stage.Root.Add(new TextButton("Play") { Place = Place.Centre(400, 120) });
        // The test connects nothing to the button: being on the stage is enough for a click to
        // give the sound and one pulse.
        stage.Click("Play");

        Assert.Equal(["Music", "Pop"], stage.Heard);
        Assert.Equal(1, stage.Platform.PulseCount);
    }

    /// <summary>
    /// All samples are equal, so the measured level depends on the volume and not on the moment of
    /// measuring.
    /// </summary>
    private static AudioClip Clip(string name, float level = 0) => new(name, [.. Enumerable.Repeat(level, 100)]);

    private static CataloguePage Page(Category category, params ElementMaterialId[] elements) =>
        new(category, [.. elements.Select(element => new ShopItemSO { Name = element.ToString(), elementCreateId = element })]);
}
