/*
 * Converts authored colours between float channels and bytes.
 */
using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Materials;

/// <summary>An authored colour, with channels from 0 to 1.</summary>
public readonly record struct FloatColor(float r, float g, float b, float a = 1f)
{
    public static FloatColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color32 ToColor32() => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Clamping first keeps the cast from overflowing: 1.2 gives 255, and 0.5 gives 127.5, rounded
    /// to 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
