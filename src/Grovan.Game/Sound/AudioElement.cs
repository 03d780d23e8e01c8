using Grovan.Engine.Audio;

namespace Grovan.Game.Sound;

/// <summary>The variants of one effect, of which one is drawn for each play.</summary>
public sealed record AudioElement(SFXKey key, IReadOnlyList<AudioClip?> values);
