using System.Numerics;
using System.Runtime.CompilerServices;
using Grovan.Engine.Audio;

namespace Grovan.Game.Sound.Synthesis;

/// <summary>
/// A mono sound in the making. Every operation works in place and returns the signal, so a recipe reads as a chain.
/// The per-sample loops of this toolkit are compiled optimised at once: they run only at start-up, before tiering would help.
/// </summary>
public sealed class Signal(float[] samples)
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Curves are read once per this many samples, which is under a millisecond.</summary>
    internal const int ControlBlock = 32;

    public float[] Samples { get; } = samples;

    public float Seconds => TimeOf(Samples.Length);

    public static Signal Silence(float seconds) => new(new float[IndexOf(seconds)]);

    public static int IndexOf(float seconds) => (int)Math.Round((double)seconds * Rate);

    public static float TimeOf(int index) => index * (1f / Rate);

    /// <summary>Mixes another signal in. Whatever of it lies beyond this one's end is lost.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Add(Signal layer, float gain = 1, float at = 0)
    {
        var into = Samples.AsSpan(Math.Min(IndexOf(at), Samples.Length));
        var from = layer.Samples.AsSpan(0, Math.Min(layer.Samples.Length, into.Length));
        int i = 0;
        for (; i <= from.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(into[i..]) + new Vector<float>(from[i..]) * gain).CopyTo(into[i..]);
        for (; i < from.Length; i++)
            into[i] += from[i] * gain;
        return this;
    }

    /// <summary>Mixes another signal into a loop. Whatever of it lies beyond the end is heard over the start.</summary>
    public Signal AddAround(Signal layer, float gain, float at)
    {
        int fitting = Samples.Length - IndexOf(at);
        if (fitting < layer.Samples.Length)
            Add(new Signal(layer.Samples[fitting..]), gain);
        return Add(layer, gain, at);
    }

    /// <summary>Multiplies by an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Shape(Curve envelope)
    {
        float next = envelope(0);
        for (int start = 0; start < Samples.Length; start += ControlBlock)
        {
            float gain = next;
            next = envelope(TimeOf(start + ControlBlock));
            float slope = (next - gain) / ControlBlock;
            foreach (ref float sample in Block(start))
            {
                sample *= gain;
                gain += slope;
            }
        }

        return this;
    }

    /// <summary>Scales to the given highest amplitude.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Normalise(float peak = 1)
    {
        var samples = Samples.AsSpan();
        var highest = new Vector<float>(float.Epsilon);
        int i = 0;
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
            highest = Vector.MaxNative(highest, Vector.Abs(new Vector<float>(samples[i..])));
        for (; i < samples.Length; i++)
            highest = Vector.MaxNative(highest, new Vector<float>(Math.Abs(samples[i])));

        float found = 0;
        for (int lane = 0; lane < Vector<float>.Count; lane++)
            found = Math.Max(found, highest[lane]);
        return found > float.Epsilon ? Add(this, peak / found - 1) : this;
    }

    /// <summary>Overdrives, which gives a low sound the overtones that small speakers can play.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Drive(float amount)
    {
        foreach (ref float sample in Normalise(amount).Samples.AsSpan())
            sample /= 1 + Math.Abs(sample);
        return this;
    }

    internal Span<float> Block(int start) => Samples.AsSpan(start, Math.Min(ControlBlock, Samples.Length - start));
}
