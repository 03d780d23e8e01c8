using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Stepping;

// Small helpers that routines of several families share.
public partial class StepContext
{
    /// <summary>The highest count that <c>growStep</c>, a byte, takes.</summary>
    internal const int MaxGrowStep = 254;

    /// <summary>Goes round the colour circle every six seconds.</summary>
    internal float ClockHue => Time * 60f % 360f / 360f;

    public static Color32 GetWhiteColor32() => new(255, 255, 255);

    /// <summary>Turns 1 into 0 and anything else into 1.</summary>
    internal static byte Toggled(byte flip) => (byte)(flip == 1 ? 0 : 1);

    /// <summary>Mixes each channel linearly and drops the fraction.</summary>
    public static Color32 LerpColor(Color32 from, Color32 to, float t)
    {
        return new Color32(Mix(from.r, to.r), Mix(from.g, to.g), Mix(from.b, to.b), Mix(from.a, to.a));

        byte Mix(byte start, byte end) => (byte)(start + t * (end - start));
    }

    /// <summary>The column step that a cell heads in: −1 when <c>flipX</c> is 1, else +1.</summary>
    internal static int Facing(in Pixel pixel) => pixel.flipX == 1 ? -1 : 1;

    internal static void TurnAround(ref Pixel pixel) => pixel.flipX = (byte)(pixel.flipX == 0 ? 1 : 0);
}
