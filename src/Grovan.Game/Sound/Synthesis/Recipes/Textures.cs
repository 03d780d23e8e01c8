using static Grovan.Game.Sound.Synthesis.Curves;
using static Grovan.Game.Sound.Synthesis.Noise;
using static Grovan.Game.Sound.Synthesis.Oscillators;

namespace Grovan.Game.Sound.Synthesis.Recipes;

/// <summary>The loops heard while the brush is down. They may run for minutes, so they sit well under the effects.</summary>
public static class Textures
{
    private const float Seconds = 2.25f;

    private static readonly Mode[] Pebble = [new(1, 1, 0.009f), new(1.58f, 0.7f, 0.006f), new(2.9f, 0.45f, 0.003f)];
    private static readonly Mode[] Chime = [new(1, 1, 0.12f), new(2.76f, 0.15f, 0.04f)];
    private static readonly string[] ChimeNotes = ["D6", "E6", "F#6", "A6", "B6", "D7", "E7"];

    /// <summary>The hiss of countless grains over the soft patter of the heap.</summary>
    public static Signal Sand(Random random) =>
        Crackle(random, Seconds, Steady(5000))
            .BandPass(Wander(random, 3200, 4400, 3), 0.8f)
            .Add(White(random, Seconds).BandPass(900, 0.6f), 0.22f)
            .Shape(Wander(random, 0.75f, 1, 6))
            .LowPass(8000)
            .Looped(0.2f);

    public static Signal Water(Random random) =>
        Scatter(random, Seconds, 55, () => Bubble(random.Between(600, 2100)))
            .Add(Scatter(random, Seconds, 9, () => Bubble(random.Between(280, 560))), 0.8f)
            .Add(White(random, Seconds).BandPass(Wander(random, 1400, 3200, 18), 1.5f), 0.22f)
            .Looped(0.22f);

    /// <summary>A long breath through a valve.</summary>
    public static Signal Gas(Random random) =>
        White(random, Seconds)
            .BandPass(Wander(random, 800, 1400, 2), 1.6f)
            .Add(White(random, Seconds).BandPass(5200, 2.5f), 0.2f)
            .LowPass(6000)
            .Shape(Wander(random, 0.7f, 1, 3))
            .Looped(0.14f);

    /// <summary>Rustling leaves, with a small bird somewhere among them.</summary>
    public static Signal Leaves(Random random)
    {
        var rustle = Crackle(random, Seconds, Wander(random, 300, 2600, 8))
            .BandPass(Wander(random, 1600, 3800, 14), 1.2f)
            .Shape(Wander(random, 0.3f, 1, 9));
        foreach (float at in (ReadOnlySpan<float>)[0.5f, 0.62f, 1.7f])
            rustle.Add(Sine(0.08f, Glide(random.Between(2400, 2700), 3700, 0.07f)).Shape(Swell(0.03f, 0, 0.05f)), 0.14f, at);
        return rustle.Looped(0.22f);
    }

    /// <summary>Blocks that knock and scrape into place.</summary>
    public static Signal Stone(Random random) =>
        Scatter(random, Seconds, 17, () => Ring(0.08f, random.Between(380, 1100), Pebble))
            .Add(Crackle(random, Seconds, Steady(900)).BandPass(Wander(random, 350, 750, 10), 1.5f), 0.7f)
            .Looped(0.22f);

    /// <summary>A sputtering fuse over an uneasy rumble.</summary>
    public static Signal Fuse(Random random) =>
        White(random, Seconds)
            .BandPass(4600, 1.5f)
            .Shape(Wander(random, 0.1f, 0.5f, 38))
            .Add(Crackle(random, Seconds, Steady(70)).BandPass(2400, 1.5f), 0.8f)
            .Add(White(random, Seconds).BandPass(130, 1.5f), 0.6f)
            .Looped(0.2f);

    public static Signal Fire(Random random) =>
        White(random, Seconds)
            .BandPass(Wander(random, 140, 420, 9))
            .Shape(Wander(random, 0.3f, 0.6f, 11))
            .Add(Crackle(random, Seconds, Steady(24)).BandPass(Wander(random, 1100, 3400, 30), 3))
            .Add(Crackle(random, Seconds, Steady(260)).BandPass(5000), 0.25f)
            .Looped(0.28f);

    /// <summary>Slow, thick bubbles in a deep churn.</summary>
    public static Signal Lava(Random random) =>
        Scatter(random, Seconds, 10, () => Bubble(random.Between(110, 290)))
            .Add(White(random, Seconds).BandPass(120), 0.6f)
            .Add(Crackle(random, Seconds, Steady(120)).BandPass(3000), 0.2f)
            .Looped(0.25f);

    /// <summary>A froth of tiny bubbles.</summary>
    public static Signal Fizz(Random random) =>
        Scatter(random, Seconds, 130, () => Bubble(random.Between(2400, 6000)))
            .Add(White(random, Seconds).BandPass(6000, 1.2f), 0.4f)
            .Looped(0.14f);

    /// <summary>Mains hum that spits sparks. The loop holds a whole number of its cycles, so it meets itself in step.</summary>
    public static Signal Electricity(Random random) =>
        Saw(Seconds, Steady(100))
            .BandPass(Wander(random, 700, 2600, 24), 1.2f)
            .Shape(Wander(random, 0.4f, 1, 17))
            .Add(Crackle(random, Seconds, Wander(random, 15, 400, 7)).BandPass(5000), 0.7f)
            .Looped(0.2f);

    /// <summary>Three insects, none of which holds its note.</summary>
    public static Signal Swarm(Random random)
    {
        var swarm = Signal.Silence(Seconds);
        foreach (float wings in (ReadOnlySpan<float>)[190, 225, 255])
            swarm.Add(Saw(Seconds, Wander(random, wings * 0.92f, wings * 1.08f, 5)).Shape(Wander(random, 0.2f, 1, 3)));
        return swarm.BandPass(900, 0.8f).Looped(0.15f);
    }

    /// <summary>Wind chimes in the music's key, for whatever glitters.</summary>
    public static Signal Sparkle(Random random) =>
        Scatter(random, Seconds, 13, () => Ring(0.6f, Pitch.Of(ChimeNotes[random.Next(ChimeNotes.Length)]), Chime).Once(1))
            .Looped(0.12f);

    /// <summary>A bubble rings higher as it nears the surface, and a large one rings longer.</summary>
    private static Signal Bubble(float pitch)
    {
        float lag = 0.35f / MathF.Sqrt(pitch);
        return Sine(lag * 6, t => pitch * (1 + 0.2f * t / lag)).Shape(Strike(lag / 5, lag));
    }
}
