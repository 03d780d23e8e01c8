/*
 * Reads one clip sample by sample and adds it to the mixer's buffer at its source's volume and
 * pitch, which AddTo reads anew for each buffer. Release only sets a flag; later AddTo calls fade
 * the gain to 0 and then set IsOver, on which the mixer drops the voice.
 */
namespace Grovan.Engine.Audio;

/// <summary>One clip on its way through the mixer.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    /// <summary>A change of volume is spread over ten milliseconds, or it would click.</summary>
    private const float LargestGainStep = 100f / AudioClip.SampleRate;

    private double _position;
    private float _gain = source.Volume;
    private volatile bool _isReleased;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    public bool IsOver { get; private set; }

    public void Release() => _isReleased = true;

    public void AddTo(Span<float> mix)
    {
        ReadOnlySpan<float> samples = clip.Samples;
        bool loops = !isOneShot && source.Loop && !samples.IsEmpty;
        float volume = _isReleased ? 0 : source.Volume;
        float pitch = Math.Abs(source.Pitch);

        for (int i = 0; i < mix.Length && _position < samples.Length; i++)
        {
            int index = (int)_position;
            float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            _gain += Math.Clamp(volume - _gain, -LargestGainStep, LargestGainStep);
            mix[i] += float.Lerp(samples[index], next, (float)(_position - index)) * _gain;

            _position += pitch;
            if (loops && _position >= samples.Length)
                _position %= samples.Length;
        }

        // The final clamped step is the whole remainder, so a released gain lands on exactly 0 and
        // the equality holds.
        IsOver = _position >= samples.Length || (_isReleased && _gain == 0);
    }
}
