using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// Elements whose colour comes from the clock or flickers.
public sealed partial class GrovanSimulationJob
{
    private static ReadOnlySpan<byte> StaticLevels => [255, 136, 0];

    /// <summary>Goes round the colour circle every six seconds.</summary>
    private float ClockHue => Time * 60f % 360f / 360f;

    public static Color32 GetWhiteColor32() => new(255, 255, 255);

    public void MoveStainedGlass(ref Pixel pixel, ref XorShiftRandom rnd) => StainWhenNew(ref pixel, 0.4f, 0.3f);

    public void MoveMoltenStainedGlass(ref Pixel pixel, ref XorShiftRandom rnd) => StainWhenNew(ref pixel, 0.4f, 0.6f);

    public void MoveColorSand(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(this, ref pixel, ref rnd);
        if (StainWhenNew(ref pixel, 1f, 0.65f))
            pixel.a = byte.MaxValue;
    }

    /// <summary>Diagonal bands, 180 cells to a cycle, that move by 60 cells a second.</summary>
    public void MoveRainbow(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        float angle = (pixel.x + MathF.Floor(Time * 60f) + pixel.y) * MathF.PI / 90f;
        pixel.SetColor(Wave(angle), Wave(angle + 2f * MathF.PI / 3f), Wave(angle + 4f * MathF.PI / 3f));

        static byte Wave(float angle) => (byte)((1f - MathF.Cos(angle)) * 127f);
    }

    public void MoveStatic(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (Touches(pixel, DirectNeighborCord, Id.Rainbow))
        {
            ChangeInto(ref pixel, Id.Rainbow, ref rnd);
            return;
        }

        byte level = rnd.Pick(StaticLevels);
        pixel.SetColor(level, level, level);
    }

    private bool StainWhenNew(ref Pixel pixel, float saturation, float lightness)
    {
        // A record that a reaction has emptied is new too, and would show as a coloured hole.
        if (pixel.lifeTime != 0 || pixel.IsEmpty())
            return false;

        pixel.SetRgb(PixelFactory.HSLToColor32(ClockHue, saturation, lightness, 1f));
        return true;
    }
}
