namespace Grovan.Game.Sound.Synthesis;

/// <summary>Plays notes by name. Each is synthesised once, however often a piece asks for it.</summary>
public sealed class Instrument(float attack, float release, Mode[] modes)
{
    private readonly Dictionary<string, Signal> _notes = [];

    /// <summary>A note that is held for <paramref name="seconds"/> and then damped.</summary>
    public Signal Play(string note, float seconds)
    {
        string key = $"{note} {seconds}";
        if (!_notes.TryGetValue(key, out var sound))
        {
            var envelope = Curves.Swell(attack, seconds - attack, release);
            _notes[key] = sound = Oscillators.Ring(seconds + release, Pitch.Of(note), modes).Shape(envelope);
        }

        return sound;
    }
}
