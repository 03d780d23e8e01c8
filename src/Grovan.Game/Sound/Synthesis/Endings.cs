namespace Grovan.Game.Sound.Synthesis;

/// <summary>The last step of a recipe, which sets its level and sees to it that its ends do not click.</summary>
public static class Endings
{
    private const float FadeInSeconds = 0.001f;
    private const float FadeOutShare = 0.25f;
    private const float CrossfadeSeconds = 0.25f;

    /// <summary>For a sound played once: it rises out of silence and its last quarter sinks back into it.</summary>
    public static Signal Once(this Signal signal, float peak)
    {
        float end = signal.Seconds - Signal.TimeOf(Signal.ControlBlock);
        float fadeOut = end * FadeOutShare;
        return signal.Shape(Curves.Swell(FadeInSeconds, end - FadeInSeconds - fadeOut, fadeOut)).Normalise(peak);
    }

    /// <summary>For a texture: its end is crossfaded into its start, at equal power since the two are unrelated.</summary>
    public static Signal Looped(this Signal signal, float peak)
    {
        int cut = signal.Samples.Length - Signal.IndexOf(CrossfadeSeconds);
        var body = new Signal(signal.Samples[..cut]).Shape(t => MathF.Sin(Angle(t)));
        var tail = new Signal(signal.Samples[cut..]).Shape(t => MathF.Cos(Angle(t)));
        return body.Add(tail).Normalise(peak);

        static float Angle(float t) => Math.Min(t / CrossfadeSeconds, 1) * MathF.PI / 2;
    }
}
