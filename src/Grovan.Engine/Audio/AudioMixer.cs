namespace Grovan.Engine.Audio;

/// <summary>Adds up what the sources play. The host pulls the result, on any thread.</summary>
public sealed class AudioMixer
{
    private const int MostVoices = 32;

    /// <summary>The mix is left alone below this level, and bent so that it never passes 1 above it.</summary>
    private const float Knee = 0.7f;

    /// <summary>A pause fades the mix out over so many seconds, and the end of one fades it back in, or either would click.</summary>
    public const float PauseFadeSeconds = 0.012f;

    private const float PauseFadeStep = 1 / (PauseFadeSeconds * AudioClip.SampleRate);

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>How much of the mix is let through, from 0 in a pause to 1; the host's audio thread alone moves it.</summary>
    private float _level = 1;

    /// <summary>Raised on the main thread, with or without a sound device.</summary>
    public event Action<AudioClip>? ClipStarted;

    /// <summary>Once the mix has faded out, every voice holds its place and the output is silence.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        float target = IsPaused ? 0 : 1;
        if (_level == 0 && target == 0)
            return;

        lock (_lock)
        {
            foreach (Voice voice in _voices)
                voice.AddTo(output);

            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref float sample in output)
        {
            if (_level != target)
                _level = Math.Clamp(_level + MathF.CopySign(PauseFadeStep, target - _level), 0, 1);

            sample *= _level;
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Start(Voice voice)
    {
        lock (_lock)
        {
            // Without a sound device nothing is rendered and no voice ends, so the list must be bounded here.
            if (_voices.Count == MostVoices)
                _voices.RemoveAt(Math.Max(0, _voices.FindIndex(static old => old.IsOneShot)));

            _voices.Add(voice);
        }

        ClipStarted?.Invoke(voice.Clip);
    }
}
