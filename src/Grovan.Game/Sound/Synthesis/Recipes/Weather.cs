/*
 * Carves three storm effects out of filtered noise, two of them with crackle on top. One envelope
 * often steers both loudness and filter pitch, so a sound brightens as it swells; changing such a
 * curve alters both.
 */
using static Grovan.Game.Sound.Synthesis.Curves;
using static Grovan.Game.Sound.Synthesis.Noise;

namespace Grovan.Game.Sound.Synthesis.Recipes;

public static class Weather
{
    /// <summary>The air tears, then the thunder rolls away.</summary>
    public static Signal Lightning(Random random)
    {
        var tear = Crackle(random, 0.6f, Settle(4000, 200, 0.12f))
            .BandPass(Settle(4500, 1100, 0.12f), 0.6f)
            .Shape(Strike(0.002f, 0.11f).Times(Wander(random, 0.25f, 1, 45)))
            .Drive(5);
        // The tear joins after this Drive, so the thunder's overdrive does not flatten it. Its own
        // Drive(5) has already limited it to a peak of 5/6.
        return White(random, 2.1f)
            .LowPass(Settle(1100, 130, 0.3f))
            .Shape(Strike(0.07f, 0.9f).Times(Wander(random, 0.25f, 1, 9)))
            .Drive(2)
            .Add(tear, 0.8f)
            .HighPass(35)
            .Reverberate(0.35f, 1.3f)
            .Once(0.5f);
    }

    /// <summary>A wave that gathers, breaks and runs out as foam. Several overlap while it is painted, so it is soft.</summary>
    public static Signal Tsunami(Random random)
    {
        const float seconds = 2.2f;
        var surge = Swell(0.55f, 0.05f, 1.6f);
        // Squaring the surge holds the brightness back until the crest: the cutoff is 695 Hz at a
        // surge of 0.5 and 2120 Hz at 1.
        return White(random, seconds)
            .LowPass(t => 220 + 1900 * surge(t) * surge(t))
            .Shape(surge.Times(Wander(random, 0.7f, 1, 7)))
            .Add(Crackle(random, 1.8f, Steady(2500)).BandPass(4500).Shape(Swell(0.35f, 0, 1.45f)), 0.3f, at: 0.4f)
            .HighPass(50)
            .Once(0.36f);
    }

    /// <summary>Two howls that circle each other over a rumble.</summary>
    public static Signal Tornado(Random random)
    {
        const float seconds = 1.9f;
        var gust = Swell(0.6f, 0.2f, 1.1f);
        var whirl = Wave(0.9f, 1.1f, random.Between(3, 4));
        float pitch = random.Between(300, 380);
        return White(random, seconds).LowPass(260)
            .Add(Howl(pitch), 0.9f)
            .Add(Howl(pitch * 1.7f), 0.5f)
            .Shape(gust)
            .HighPass(50)
            .Once(0.28f);

        // Both howls follow the same gust and whirl, so they stay 1.7 apart in pitch, but each
        // filters its own noise.
        Signal Howl(float lowest) => White(random, seconds).BandPass(t => lowest * (1 + gust(t)) * whirl(t), 11);
    }
}
