using Grovan.Engine.Audio;

namespace Grovan.Game.Sound;

/// <summary>Every sound of the game. It never changes once made, so one bank can serve any number of runs.</summary>
/// <param name="CategoryClip">The brush loops by category. The first also stands in wherever there is none.</param>
public sealed partial record SoundBank(
    AudioClip Music,
    AudioClip WheelTick,
    IReadOnlyList<AudioElement> AudioConfigs,
    IReadOnlyList<BrushAudioElement> BrushSoundBuffer,
    IReadOnlyList<AudioClip?> CategoryClip);
