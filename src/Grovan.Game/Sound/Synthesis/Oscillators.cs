using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grovan.Game.Sound.Synthesis;

/// <summary>One way in which a struck or plucked thing vibrates.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="Lag">The seconds in which it dies to a third.</param>
public readonly record struct Mode(float Ratio, float Gain, float Lag);

/// <summary>Pitched sources. Pitches are in hertz.</summary>
public static class Oscillators
{
    /// <summary>After this many lags a mode is 80 dB down and no longer worth computing.</summary>
    private const float LagsToSilence = 9.2f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Sine(float seconds, Curve pitch)
    {
        var signal = Signal.Silence(seconds);
        float x = 1, y = 0;
        for (int start = 0; start < signal.Samples.Length; start += Signal.ControlBlock)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * pitch(Signal.TimeOf(start)) / Signal.Rate);
            foreach (ref float sample in signal.Block(start))
            {
                sample = y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }

        return signal;
    }

    /// <summary>A buzz rich in overtones, to be carved by filters. Its edge is rounded against aliasing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Saw(float seconds, Curve pitch)
    {
        var signal = Signal.Silence(seconds);
        float ramp = 0;
        for (int start = 0; start < signal.Samples.Length; start += Signal.ControlBlock)
        {
            float step = 2 * pitch(Signal.TimeOf(start)) / Signal.Rate;
            foreach (ref float sample in signal.Block(start))
            {
                float nearEdge = 1 - (1 - Math.Abs(ramp)) / step;
                sample = nearEdge > 0 ? ramp - MathF.CopySign(nearEdge * nearEdge, ramp) : ramp;
                ramp += ramp + step < 1 ? step : step - 2;
            }
        }

        return signal;
    }

    /// <summary>Something struck and left to ring: a bell, a string, a block of wood.</summary>
    public static Signal Ring(float seconds, float pitch, Mode[] modes)
    {
        var signal = Signal.Silence(seconds);
        foreach (var mode in modes)
        {
            int length = Signal.IndexOf(Math.Min(seconds, mode.Lag * LagsToSilence));
            if (pitch * mode.Ratio < Signal.Rate / 2)
                AddMode(signal.Samples.AsSpan(0, length), pitch, mode);
        }

        return signal;
    }

    /// <summary>A dying sine is a point that spirals inward; each lane of the vectors follows it one sample apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddMode(Span<float> samples, float pitch, Mode mode)
    {
        int lanes = Vector<float>.Count;
        float turn = MathF.Tau * pitch * mode.Ratio / Signal.Rate;
        float loss = -1 / (mode.Lag * Signal.Rate);

        Vector<float> x = default, y = default;
        for (int lane = 0; lane < lanes; lane++)
        {
            x = x.WithElement(lane, mode.Gain * MathF.Exp(loss * lane) * MathF.Cos(turn * lane));
            y = y.WithElement(lane, mode.Gain * MathF.Exp(loss * lane) * MathF.Sin(turn * lane));
        }

        float cos = MathF.Exp(loss * lanes) * MathF.Cos(turn * lanes);
        float sin = MathF.Exp(loss * lanes) * MathF.Sin(turn * lanes);
        for (; samples.Length >= lanes; samples = samples[lanes..])
        {
            (new Vector<float>(samples) + y).CopyTo(samples);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
    }
}
