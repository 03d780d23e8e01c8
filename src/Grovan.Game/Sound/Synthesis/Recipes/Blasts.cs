using static Grovan.Game.Sound.Synthesis.Curves;
using static Grovan.Game.Sound.Synthesis.Noise;
using static Grovan.Game.Sound.Synthesis.Oscillators;

namespace Grovan.Game.Sound.Synthesis.Recipes;

/// <summary>Things that blow up. All are a crack, a thump and a roar that darkens; the proportions tell them apart.</summary>
public static class Blasts
{
    private static readonly Mode[] Ice = [new(1, 1, 0.07f), new(2.32f, 0.5f, 0.04f), new(3.9f, 0.2f, 0.02f)];

    public static Signal Explosion(Random random) =>
        Boom(random, 1.3f, size: random.Between(0.8f, 1.15f)).Add(Debris(random, 1.1f), 0.12f, at: 0.08f).Once(0.5f);

    /// <summary>Deep and long, with an echo off far hills.</summary>
    public static Signal Bomb(Random random) =>
        Boom(random, 1.9f, size: random.Between(1.4f, 1.7f))
            .Add(Debris(random, 1.6f), 0.1f, at: 0.15f)
            .Reverberate(0.3f, 1.4f)
            .Once(0.55f);

    /// <summary>The detonator's click, then a short, hard slam.</summary>
    public static Signal C4(Random random) =>
        Signal.Silence(1.1f)
            .Add(Sine(0.045f, Steady(2100)).Once(0.14f))
            .Add(Boom(random, 1, size: random.Between(0.5f, 0.6f)), at: 0.05f)
            .Add(Crack(random, 2600, 0.03f), 0.7f, at: 0.05f)
            .Reverberate(0.3f, 0.8f)
            .Once(0.55f);

    /// <summary>A muffled burst, a rush of frost and a shower of shards.</summary>
    public static Signal ColdBomb(Random random) =>
        Boom(random, 1.5f, size: 0.6f)
            .Add(White(random, 1.5f).BandPass(Glide(2500, 8000, 0.9f), 2).Shape(Strike(0.04f, 0.3f)), 0.5f)
            .Add(Scatter(random, 1.1f, 34, () => Ring(0.4f, random.Between(2000, 4800), Ice)).Shape(Strike(0.06f, 0.45f)), 0.22f)
            .Once(0.48f);

    /// <summary>A dull burst, a sickly throb and a radiation counter running wild.</summary>
    public static Signal DirtyBomb(Random random) =>
        Boom(random, 1.8f, size: 1.1f)
            .Add(Saw(1.8f, Glide(110, 62, 1.8f)).LowPass(Wave(250, 800, 7), 4).Shape(Swell(0.25f, 0.2f, 1.2f)), 0.22f)
            .Add(Crackle(random, 1.6f, Settle(110, 15, 0.7f)).BandPass(3200, 5), 0.45f, at: 0.2f)
            .Once(0.5f);

    /// <summary>A pop in the open sky, then glittering sparks.</summary>
    public static Signal Firework(Random random) =>
        Boom(random, 1.4f, size: random.Between(0.25f, 0.35f))
            .Add(Crack(random, 1500, 0.02f), 0.6f)
            .Add(Sparks(random), 0.8f, at: 0.18f)
            .Reverberate(0.3f, 1.1f)
            .Once(0.42f);

    /// <summary>A falling scream of exhaust that ends in the rocket's burst.</summary>
    public static Signal Rocket(Random random)
    {
        const float flight = 0.28f;
        var whistle = Glide(random.Between(2100, 2500), 900, flight);
        var passing = Swell(0.05f, flight - 0.1f, 0.08f);
        return Signal.Silence(1.1f)
            .Add(White(random, 0.35f).BandPass(whistle, 2.5f).Shape(passing), 0.55f)
            .Add(Sine(0.35f, whistle).Shape(passing), 0.1f)
            .Add(Boom(random, 0.85f, size: 0.55f), at: flight - 0.04f)
            .Once(0.42f);
    }

    /// <summary>A ray gun's dive in pitch over the thud of its hit.</summary>
    public static Signal Blaster(Random random)
    {
        var dive = Settle(random.Between(2200, 2800), 110, 0.07f);
        return Saw(0.9f, dive)
            .Add(Saw(0.9f, dive.Times(Steady(1.02f))))
            .LowPass(Settle(6000, 400, 0.12f), 2)
            .Shape(Strike(0.003f, 0.13f))
            .Add(Boom(random, 0.85f, size: 0.6f), 0.6f, at: 0.04f)
            .Reverberate(0.25f, 0.7f)
            .Once(0.42f);
    }

    /// <param name="size">1 is an ordinary blast; a larger one is lower and slower.</param>
    private static Signal Boom(Random random, float seconds, float size) =>
        White(random, seconds)
            .LowPass(Settle(3200, 170 / size, 0.11f * size))
            .Shape(Strike(0.004f, 0.42f * size).Times(Wander(random, 0.55f, 1, 22)))
            .Add(Sine(0.8f * size, Settle(150, 46, 0.05f * size)).Shape(Strike(0.003f, 0.1f * size)), 0.5f)
            .Add(Crack(random, 1800, 0.012f), 0.4f)
            .Drive(2.2f)
            .HighPass(35);

    private static Signal Crack(Random random, float pitch, float lag) =>
        White(random, lag * 8).BandPass(pitch, 0.6f).Shape(Strike(0.001f, lag));

    private static Signal Sparks(Random random) =>
        Crackle(random, 1.2f, Settle(260, 40, 0.5f)).BandPass(4200, 1.2f).Shape(Swell(0.15f, 0.2f, 0.85f));

    private static Signal Debris(Random random, float seconds) =>
        Crackle(random, seconds, Settle(160, 20, 0.4f)).BandPass(1500, 1.5f).Shape(Swell(0.1f, 0, seconds - 0.1f));
}
