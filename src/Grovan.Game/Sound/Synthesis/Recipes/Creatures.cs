/*
 * Layers noise, ringing modes and saw or sine tones into four short effects, varied by draws from
 * the caller's Random. Each public method mixes its parts with Add into a buffer whose length is
 * already set, so a late part must end inside it or be cut.
 */
using static Grovan.Game.Sound.Synthesis.Curves;
using static Grovan.Game.Sound.Synthesis.Noise;
using static Grovan.Game.Sound.Synthesis.Oscillators;

namespace Grovan.Game.Sound.Synthesis.Recipes;

/// <summary>What is heard while an animal, or what is left of one, is painted.</summary>
public static class Creatures
{
    private static readonly Mode[] Claw = [new(1, 1, 0.0022f), new(1.7f, 0.6f, 0.0014f)];
    private static readonly Mode[] Hollow = [new(1, 1, 0.016f), new(2.76f, 0.55f, 0.008f), new(5.4f, 0.3f, 0.003f)];

    /// <summary>Eight quick feet and a faint hiss.</summary>
    public static Signal Spider(Random random)
    {
        // Normalised to 0.14 before the taps join, so the hiss stays beneath them.
        var skitter = White(random, 0.3f).BandPass(5500, 2).Shape(Swell(0.08f, 0, 0.2f)).Normalise(0.14f);
        for (int foot = 0; foot < 8; foot++)
        {
            // The jitter is smaller than the 0.028 s step, so the feet keep their order; the last
            // starts by 0.208 s and rings out within the 0.3 s.
            float at = foot * 0.028f + random.Between(0.002f, 0.012f);
            skitter.Add(Ring(0.03f, random.Between(2200, 3800), Claw), random.Between(0.35f, 1), at);
        }

        return skitter.Once(0.22f);
    }

    /// <summary>"Rib-bit": slow pulses of the throat, rung through the mouth, the second call higher and shorter.</summary>
    public static Signal Frog(Random random)
    {
        // Drawn once for both croaks, so they share one throat.
        float voice = random.Between(0.88f, 1.15f);
        return Signal.Silence(0.4f).Add(Croak(0.15f, 48, 620)).Add(Croak(0.1f, 85, 800), 0.9f, at: 0.19f).Once(0.3f);

        Signal Croak(float seconds, float pulses, float mouth) =>
            Resonance(seconds, pulses, mouth)
                .Add(Resonance(seconds, pulses, mouth * 2.6f), 0.55f)
                .Shape(Swell(0.02f, seconds - 0.05f, 0.03f));

        // The saw stays below about 123 Hz, so the high-pass strips its fundamental and leaves
        // overtones for the mouth's band to pick out.
        Signal Resonance(float seconds, float pulses, float pitch) =>
            Saw(seconds, Glide(pulses * voice, pulses * voice * 1.25f, seconds))
                .HighPass(500)
                .BandPass(Glide(pitch * voice, pitch * voice * 1.3f, seconds), 10);
    }

    /// <summary>Two squeaks, each an arch in pitch.</summary>
    public static Signal Rat(Random random)
    {
        return Signal.Silence(0.26f).Add(Squeak(0.07f)).Add(Squeak(0.09f), 0.8f, at: random.Between(0.09f, 0.12f)).Once(0.11f);

        Signal Squeak(float seconds)
        {
            float low = random.Between(2300, 2900);
            // Dividing by the length gives both squeaks the same 0.8 of a cycle, hence the same
            // arch.
            var pitch = Wave(low, low * 1.35f, 0.8f / seconds).Times(Wave(0.98f, 1.02f, 90));
            return Sine(seconds, pitch)
                .Add(Sine(seconds, pitch.Times(Steady(2))), 0.2f)
                .Shape(Swell(0.015f, seconds - 0.04f, 0.025f));
        }
    }

    /// <summary>A dry, hollow knock and its bounce.</summary>
    public static Signal Bone(Random random)
    {
        float pitch = random.Between(650, 1150);
        // A bounce at 0.055 s would last until 0.175 s; Add drops what passes 0.17 s.
        return Ring(0.17f, pitch, Hollow)
            .Add(Ring(0.12f, pitch * random.Between(1.15f, 1.4f), Hollow), 0.5f, at: random.Between(0.035f, 0.055f))
            .Once(0.24f);
    }
}
