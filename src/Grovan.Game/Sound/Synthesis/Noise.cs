using System.Runtime.CompilerServices;

namespace Grovan.Game.Sound.Synthesis;

/// <summary>Sources without a pitch.</summary>
public static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal White(Random random, float seconds)
    {
        // A shift register seeded from the caller's generator, which is too slow to ask for every sample.
        uint state = (uint)random.Next(1, int.MaxValue);
        var signal = Signal.Silence(seconds);
        foreach (ref float sample in signal.Samples.AsSpan())
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            sample = (int)state * (1f / int.MaxValue);
        }

        return signal;
    }

    /// <summary>Single clicks at random moments, a few strong among many weak: grains, sparks, falling debris.</summary>
    public static Signal Crackle(Random random, float seconds, Curve perSecond)
    {
        var signal = Signal.Silence(seconds);
        for (float t = 0; Signal.IndexOf(t) < signal.Samples.Length; t += Gap(random, perSecond(t)))
        {
            float strength = random.Between(-1, 1);
            signal.Samples[Signal.IndexOf(t)] += strength * strength * strength;
        }

        return signal;
    }

    /// <summary>Small sounds strewn at random moments and strengths: bubbles, pebbles.</summary>
    public static Signal Scatter(Random random, float seconds, float perSecond, Func<Signal> make)
    {
        var signal = Signal.Silence(seconds);
        for (float t = 0; t < seconds; t += Gap(random, perSecond))
            signal.Add(make(), random.Between(0.25f, 1), t);
        return signal;
    }

    private static float Gap(Random random, float perSecond) => random.Between(0.05f, 1.95f) / perSecond;
}
