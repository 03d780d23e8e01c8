/*
 * Limits how often frequent effects sound. Each public method passes its key and gap to
 * PlayThrottled, which compares game time with the key's last play and hands over to PlaySFX if
 * enough has passed. Keys are timed separately, so one effect never holds back another. A direct
 * call of PlaySFX neither checks nor records a gap.
 */
namespace Grovan.Game.Sound;

// Sounds that are asked for many times a second. Each is heard at most once in its gap, in seconds of game time.
public sealed partial class AudioManager
{
    private readonly Dictionary<SFXKey, double> _lastPlaySoundDictionary = [];

    public void PlayExplosion()
    {
        // The pulse depends on the result, so it keeps to the same gap as the sound.
        if (PlayThrottled(SFXKey.Explosion, gap: 0.5))
            VibrationController.Instance?.VibrateMedium();
    }

    public void PlayLightning() => PlayThrottled(SFXKey.Lightning, gap: 0.5);

    public void PlayRocket() => PlayThrottled(SFXKey.Rocket, gap: 0.3);

    public void PlayBlaster() => PlayThrottled(SFXKey.Blaster, gap: 0.6);

    public void PlayFirework() => PlayThrottled(SFXKey.Firework, gap: 0.4);

    public void PlayTsunami() => PlayThrottled(SFXKey.Tsunami, gap: 0.4);

    public void PlayTornado() => PlayThrottled(SFXKey.Tornado, gap: 0.25);

    public void PlayBomb() => PlayThrottled(SFXKey.Bomb, gap: 0.5);

    public void PlayC4() => PlayThrottled(SFXKey.C4, gap: 0.5);

    public void PlayColdBomb() => PlayThrottled(SFXKey.ColdBomb, gap: 0.5);

    public void PlayDirtyBomb() => PlayThrottled(SFXKey.DirtyBomb, gap: 0.5);

    public void PlaySpider() => PlayThrottled(SFXKey.Spider, gap: 0.25);

    public void PlayFrog() => PlayThrottled(SFXKey.Frog, gap: 0.4);

    public void PlayRat() => PlayThrottled(SFXKey.Rat, gap: 0.25);

    public void PlayBone() => PlayThrottled(SFXKey.Bone, gap: 0.1);

    public void PlayCashCollect() => PlayThrottled(SFXKey.CashCollect, gap: 0.2);

    private bool PlayThrottled(SFXKey key, double gap)
    {
        // The gap itself is still too soon: with a gap of 0.5 and a last play at 10, a call at
        // 10.5 is refused and one at 10.6 plays. A refused call leaves the recorded time alone, so
        // a steady stream of calls still sounds once per gap.
        if (Time.Seconds - _lastPlaySoundDictionary.GetValueOrDefault(key) <= gap)
            return false;

        PlaySFX(key);
        _lastPlaySoundDictionary[key] = Time.Seconds;
        return true;
    }
}
