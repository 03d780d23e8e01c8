namespace Grovan.Engine.Audio;

/// <summary>Mono sound at <see cref="SampleRate"/>, with samples from −1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public const int SampleRate = 44_100;

    public string Name => name;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;

    public override string ToString() => name;
}
