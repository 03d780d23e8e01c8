using static Grovan.Game.Sound.Synthesis.Curves;
using static Grovan.Game.Sound.Synthesis.Oscillators;

namespace Grovan.Game.Sound.Synthesis.Recipes;

/// <summary>Buttons and rewards. Their notes belong to the music's key, so they never jar with it.</summary>
public static class Chimes
{
    private static readonly Mode[] Metal =
        [new(1, 1, 0.085f), new(2, 0.25f, 0.05f), new(3.01f, 0.14f, 0.03f), new(5.4f, 0.07f, 0.012f)];

    private static readonly Mode[] Peg =
        [new(1, 1, 0.006f), new(2.3f, 0.7f, 0.003f), new(4.1f, 0.4f, 0.0015f), new(0.3f, 0.4f, 0.008f)];

    /// <summary>A soft, round pop that rises to its note.</summary>
    public static Signal Button(string note)
    {
        float pitch = Pitch.Of(note);
        return Sine(0.11f, Settle(pitch * 0.55f, pitch, 0.009f))
            .Shape(Strike(0.002f, 0.02f))
            .Add(Ring(0.05f, pitch * 2, Peg), 0.1f)
            .Once(0.26f);
    }

    /// <summary>Two bright notes, the second left to ring.</summary>
    public static Signal Coin(string first, string second) =>
        Signal.Silence(0.5f)
            .Add(Ring(0.12f, Pitch.Of(first), Metal).Once(0.7f))
            .Add(Ring(0.44f, Pitch.Of(second), Metal).Once(1), at: 0.06f)
            .Once(0.2f);

    /// <summary>The prize wheel's pointer snapping over a peg.</summary>
    public static Signal WheelTick() => Ring(0.05f, 1500, Peg).Once(0.3f);
}
