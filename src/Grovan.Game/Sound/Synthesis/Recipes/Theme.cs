namespace Grovan.Game.Sound.Synthesis.Recipes;

/// <summary>Sixteen slow bars in D major: a thumb piano's tune over a harp, a soft pad and a round bass.</summary>
public sealed class Theme
{
    private const float Beat = 60f / 76;
    private const float BarSeconds = 4 * Beat;

    /// <summary>A note of the tune lasts one beat, or the beats after its colon; "-" is a rest.</summary>
    private static readonly Bar[] Score =
    [
        new("D2", "D3 A3 E4 F#4 A4", "F#5:1.5 E5:.5 F#5 A5"),
        new("F#2", "F#3 A3 C#4 E4 A4", "E5:3 C#5"),
        new("G2", "G3 B3 D4 F#4 G4", "D5:1.5 B4:.5 D5 F#5"),
        new("A2", "E3 A3 C#4 E4 A4", "E5:4"),
        new("B2", "F#3 B3 D4 F#4 A4", "F#5:1.5 E5:.5 F#5 B5"),
        new("G2", "G3 B3 D4 F#4 A4", "A5:2 F#5 D5"),
        new("E2", "E3 B3 D4 G4 B4", "E5:1.5 F#5:.5 G5 B4"),
        new("A2", "E3 A3 D4 E4 A4", "E5:3 -:.5 A4:.5"),

        new("G2", "G3 B3 D4 F#4 B4", "B4:.5 D5:.5 B5:2 A5:.5 G5:.5"),
        new("A2", "E3 A3 C#4 E4 A4", "A5:3 E5"),
        new("F#2", "F#3 A3 C#4 E4 A4", "C#5:.5 E5:.5 A5:2 F#5:.5 E5:.5"),
        new("B2", "F#3 B3 D4 F#4 A4", "F#5:3 D5"),
        new("E2", "E3 B3 D4 G4 B4", "B4:.5 D5:.5 G5:2 F#5:.5 E5:.5"),
        new("G2", "G3 B3 D4 F#4 A4", "F#5:2 D5 B4"),
        new("G2", "G3 Bb3 D4 E4 G4", "D5:1.5 E5:.5 D5 Bb4"),
        new("A2", "E3 A3 D4 E4 G4", "A4:3 -:.5 E5:.5"),
    ];

    /// <summary>The chord note that the harp plucks on each half beat. It rests on the last, so the chords stay apart.</summary>
    private static readonly int[] HarpPattern = [0, 1, 2, 4, 3, 2, 1];

    private readonly Instrument _thumbPiano = new(attack: 0.004f, release: 0.6f,
        [new(1, 1, 0.95f), new(1.003f, 0.25f, 1.1f), new(2, 0.16f, 0.45f), new(3, 0.05f, 0.2f), new(5.9f, 0.05f, 0.035f)]);

    private readonly Instrument _harp = new(attack: 0.006f, release: 0.9f,
        [new(1, 1, 0.7f), new(2, 0.42f, 0.42f), new(3, 0.18f, 0.26f), new(4.005f, 0.08f, 0.16f), new(5.01f, 0.03f, 0.1f)]);

    // Pairs of modes a hair apart beat slowly against each other, which is the pad's shimmer.
    private readonly Instrument _pad = new(attack: 1.2f, release: 1.1f,
        [new(1, 1, 20), new(1.003f, 0.45f, 20), new(1.998f, 0.25f, 20), new(2.004f, 0.15f, 20), new(3, 0.07f, 20)]);

    private readonly Instrument _bass = new(attack: 0.025f, release: 0.7f,
        [new(1, 1, 2.2f), new(2, 0.45f, 1.3f), new(3, 0.14f, 0.7f)]);

    private readonly Signal _mix = Signal.Silence(Score.Length * BarSeconds);
    private readonly Random _random;

    private Theme(Random random) => _random = random;

    public static Signal Compose(Random random) => new Theme(random).Perform();

    private Signal Perform()
    {
        for (int bar = 0; bar < Score.Length; bar++)
        {
            PlayChord(Score[bar].Chord.Split(' '), bar * BarSeconds);
            PlayTune(Score[bar].Tune.Split(' '), bar * BarSeconds);
        }

        // The bass stays out of the room, where it would boom on some notes and vanish on others.
        _mix.ReverberateAround(0.42f, 2.6f);
        for (int bar = 0; bar < Score.Length; bar++)
            _mix.AddAround(_bass.Play(Score[bar].Bass, 3.4f * Beat), 0.36f, bar * BarSeconds);

        return _mix.Normalise(0.42f);
    }

    private void PlayChord(string[] chord, float start)
    {
        foreach (string note in chord[1..4])
            _mix.AddAround(_pad.Play(note, 3.4f * Beat), 0.075f, start);
        for (int step = 0; step < HarpPattern.Length; step++)
            Touch(_harp.Play(chord[HarpPattern[step]], Beat), step % 2 == 0 ? 0.27f : 0.21f, start + step * Beat / 2);
    }

    private void PlayTune(string[] tune, float at)
    {
        foreach (string written in tune)
        {
            string[] parts = written.Split(':');
            float beats = parts.Length > 1 ? float.Parse(parts[1]) : 1;
            if (parts[0] != "-")
                Touch(_thumbPiano.Play(parts[0], beats * Beat), beats < 1 ? 0.4f : 0.52f, at);
            at += beats * Beat;
        }
    }

    /// <summary>No hand plays two notes alike: each is a little late, and a little softer or louder.</summary>
    private void Touch(Signal note, float gain, float at) =>
        _mix.AddAround(note, gain * _random.Between(0.88f, 1.08f), at + _random.Between(0, 0.014f));

    private sealed record Bar(string Bass, string Chord, string Tune);
}
