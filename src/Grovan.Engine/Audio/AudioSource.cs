namespace Grovan.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots over it, at one volume and pitch.</summary>
public sealed class AudioSource
{
    private readonly AudioMixer _mixer = Stage.Current.Audio;
    private Voice? _voice;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => _voice is { IsOver: false };

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            _mixer.Start(_voice = new Voice(this, Clip, isOneShot: false));
    }

    public void Stop()
    {
        _voice?.Release();
        _voice = null;
    }

    public void PlayOneShot(AudioClip clip) => _mixer.Start(new Voice(this, clip, isOneShot: true));
}
