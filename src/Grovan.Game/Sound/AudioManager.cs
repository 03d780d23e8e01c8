using Grovan.Engine.Audio;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Sound;

/// <summary>Plays the music, the effects and the brush's loop, at the volumes in the player's record.</summary>
/// <param name="elementPages">The catalogue's pages, which tell the category whose loop an element has.</param>
public sealed partial class AudioManager(SoundBank sounds, IReadOnlyList<CataloguePage> elementPages) : Component
{
    /// <summary>The music stays under the effects.</summary>
    private const float MusicLevel = 0.6f;

    private readonly AudioSource _sfxSource = new();
    private readonly AudioSource _bgSource = new() { Clip = sounds.Music, Loop = true };
    private Dictionary<SFXKey, AudioElement> _sfxDictionary = [];
    private UserData _userData = null!;

    public static AudioManager? Instance => Singleton.Find<AudioManager>();

    /// <exception cref="ArgumentException">The data has a sound key or an element twice.</exception>
    [Inject]
    public void Construct(UserData userData)
    {
        _userData = userData;
        userData.onMusicChange += OnMusicChange;
        userData.onSoundChange += OnSoundChange;
        userData.onVibrateChange += OnVibrateChange;
        OnMusicChange(userData.Music);
        OnSoundChange(userData.Sound);

        _sfxDictionary = sounds.AudioConfigs.ToDictionary(effect => effect.key);
        IndexBrushLoops();
    }

    /// <summary>Plays one of the key's variants over whatever else sounds. A key without any is silent.</summary>
    public void PlaySFX(SFXKey key)
    {
        if (_sfxDictionary.GetValueOrDefault(key)?.values is { Count: > 0 } variants
            && variants[Stage.Random.Next(variants.Count)] is { } clip)
        {
            _sfxSource.PlayOneShot(clip);
        }
    }

    protected override void OnCreate() => Singleton.ClaimOrDestroy(this);

    protected override void Start() => _bgSource.Play();

    protected override void OnDestroy()
    {
        _bgSource.Stop();
        _brushSource.Stop();
    }

    private void OnMusicChange(float volume) => _bgSource.Volume = volume * MusicLevel;

    private void OnSoundChange(float volume)
    {
        _sfxSource.Volume = volume;
        _brushSource.Volume = _brushVolume * volume;
    }

    private void OnVibrateChange(float level)
    {
        // The switch is read at each pulse.
    }
}
