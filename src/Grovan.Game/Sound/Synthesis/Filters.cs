using System.Runtime.CompilerServices;

namespace Grovan.Game.Sound.Synthesis;

/// <summary>
/// Two-pole filters whose frequency, in hertz, may move while they run. A higher <c>q</c> is narrower and rings more.
/// Each leaves the signal at full scale, so that a recipe's gains mean the same whatever the filter took away.
/// </summary>
public static class Filters
{
    private const float Flat = 0.707f;

    /// <summary>An offset too small to hear, which keeps a filter in silence clear of slow subnormal numbers.</summary>
    internal const float Bias = 1e-15f;

    public static Signal LowPass(this Signal signal, Curve cutoff, float q = Flat) => Run(signal, cutoff, q, low: 1);

    public static Signal BandPass(this Signal signal, Curve centre, float q = Flat) => Run(signal, centre, q, band: 1);

    public static Signal LowPass(this Signal signal, float cutoff) => signal.LowPass(Curves.Steady(cutoff));

    public static Signal BandPass(this Signal signal, float centre, float q = Flat) => signal.BandPass(Curves.Steady(centre), q);

    public static Signal HighPass(this Signal signal, float cutoff) => Run(signal, Curves.Steady(cutoff), Flat, high: 1);

    /// <summary>A state-variable filter: two integrators in a loop, which yield all three bands at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Signal Run(Signal signal, Curve frequency, float q, float low = 0, float band = 0, float high = 0)
    {
        float first = 0, second = 0;
        for (int start = 0; start < signal.Samples.Length; start += Signal.ControlBlock)
        {
            float gain = MathF.Tan(MathF.PI * frequency(Signal.TimeOf(start)) / Signal.Rate);
            float feedback = gain + 1 / q;
            float scale = 1 / (1 + gain * feedback);
            float toFirst = 2 * gain, toSecond = 2 * gain * gain;
            foreach (ref float sample in signal.Block(start))
            {
                float highOut = (sample + Bias - second - feedback * first) * scale;
                float bandOut = first + gain * highOut;
                sample = high * highOut + band * bandOut + low * (second + gain * bandOut);
                second += toFirst * first + toSecond * highOut;
                first += toFirst * highOut;
            }
        }

        return signal.Normalise();
    }
}
