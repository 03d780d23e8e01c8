namespace Grovan.Game.Sound.Synthesis;

public static class Pitch
{
    /// <summary>Each letter stands at its number of semitones above C.</summary>
    private const string Scale = "C D EF G A B";

    private const float ConcertA = 440;
    private const int ConcertASemitones = 4 * 12 + 9;

    /// <summary>The frequency of a note written as "A4", "F#5" or "Bb3".</summary>
    public static float Of(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int semitones = (note[^1] - '0') * 12 + Scale.IndexOf(note[0]) + accidental;
        return ConcertA * MathF.Pow(2, (semitones - ConcertASemitones) / 12f);
    }
}
