/*
 * Checks the synthesised sound bank by its samples: loudness, silent ends, smooth loop seams,
 * repeatability, headroom in the mix and pitch. The bank is built once in a static field that the
 * tests share and leave unchanged. OneShots and Loops sort its clips into those that fade out and
 * those that repeat, and Loudness gives the figure that several tests compare.
 */
using Grovan.Engine.Audio;
using Grovan.Game.Catalogue;
using Grovan.Game.Sound;
using Grovan.Game.Sound.Synthesis;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Sound;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Synthesise();

    [Fact]
    public void Everything_that_is_played_has_a_sound()
    {
        // The bank's keys are sorted but not made distinct, so a key configured twice fails here
        // as surely as a missing one.
        Assert.Equal(
            Enum.GetValues<SFXKey>().Except([SFXKey.PuzzleWin, SFXKey.PuzzleLose]),
            Bank.AudioConfigs.Select(effect => effect.key).Order());
        Assert.All(Bank.CategoryClip.Take((int)Category.All), Assert.NotNull);
        Assert.InRange(Bank.Music.Seconds, 30, 120);

        // A single sample that is not a number would fail this too.
        Assert.All(OneShots(Bank).Concat(Loops(Bank)), clip => Assert.InRange(Loudness(clip.Samples), 0.01, 0.12));
    }

    [Fact]
    public void Effects_begin_and_end_in_silence() => Assert.All(OneShots(Bank), clip =>
    {
        Assert.Equal(0, clip.Samples[0]);
        Assert.InRange(Loudness(clip.Samples[^64..]), 0, 0.0005);
    });

    [Fact]
    public void Loops_bend_no_more_sharply_at_their_seam_than_beside_it() => Assert.All(Loops(Bank), clip =>
    {
        const int Side = 200;
        float[] around = [.. clip.Samples[^Side..], .. clip.Samples[..Side]];
        float Bend(int i) => Math.Abs(around[i - 1] - 2 * around[i] + around[i + 1]);

        // The joined samples put the clip's last at index 199 and its first at 200. The second
        // differences at both indices reach across the seam, so they are left out of the
        // yardstick.
        float beside = Enumerable.Range(1, 2 * Side - 2).Except([Side - 1, Side]).Max(Bend);
        Assert.InRange(Bend(Side), 0, 1.5f * beside);
    });

    [Fact]
    public void The_same_sounds_are_made_every_time_and_no_two_are_alike()
    {
        // A clip's print is the hash of its exact loudness, so the slightest change in that figure
        // shows.
        static int[] Prints(SoundBank bank) =>
            [.. OneShots(bank).Concat(Loops(bank)).Select(clip => Loudness(clip.Samples).GetHashCode())];

        int[] prints = Prints(Bank);
        Assert.Equal(prints, Prints(SoundBank.Synthesise()));
        Assert.Distinct(prints);
    }

    [Fact]
    public void A_battle_over_the_music_and_the_brush_hardly_needs_the_limiter()
    {
        using var stage = new SoundStage(Bank);
        stage.Audio.SwitchBrushSound(ElementMaterialId.Fire);
        stage.Audio.StartBrushVolume();

        List<float> mix = [];
        for (int frame = 0; frame < 300; frame++)
        {
            stage.Audio.PlayExplosion();
            stage.Audio.PlayBomb();
            stage.Audio.PlayLightning();
            stage.Audio.PlayTornado();
            stage.Step();
            mix.AddRange(stage.Listen(AudioClip.SampleRate / 60));
        }

        Assert.InRange(mix.Count(sample => Math.Abs(sample) > 0.9f), 0, mix.Count / 100);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233.08)]
    [InlineData("F#5", 739.99)]
    public void A_struck_note_is_in_tune(string note, double hertz)
    {
        float[] second = Oscillators.Ring(1, Pitch.Of(note), [new Mode(1, 1, 1)]).Samples;
        // Each upward crossing of zero is one cycle, so the count over one second is the
        // frequency: 233 crossings pass for 233.08 Hz.
        Assert.Equal(hertz, second.Zip(second.Skip(1)).Count(pair => pair is { First: <= 0, Second: > 0 }), tolerance: 1);
    }

    private static IEnumerable<AudioClip> OneShots(SoundBank bank) =>
        bank.AudioConfigs.SelectMany(effect => effect.values).Append(bank.WheelTick).OfType<AudioClip>();

    /// <summary>
    /// Empty slots are dropped, and a clip listed under several entries is kept once, or it would
    /// count as two sounds that are alike.
    /// </summary>
    private static IEnumerable<AudioClip> Loops(SoundBank bank) =>
        bank.CategoryClip.Concat(bank.BrushSoundBuffer.Select(loop => loop.audioClip)).Append(bank.Music)
            .OfType<AudioClip>()
            .Distinct();

    /// <summary>The root of the mean square.</summary>
    private static double Loudness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }
}
