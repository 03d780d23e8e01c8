/*
 * Colours cells by the clock or by chance. StainWhenNew gives glass and coloured sand their hue
 * once, at age 0, so cells made at different times can differ, while rainbow and static cells are
 * recoloured as they step.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Elements whose colour comes from the clock or flickers.
internal static class Colours
{
    internal static ReadOnlySpan<byte> StaticLevels => [255, 136, 0];

    public static void MoveStainedGlass(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        StainWhenNew(ctx, ref pixel, 0.4f, 0.3f);

    public static void MoveMoltenStainedGlass(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        StainWhenNew(ctx, ref pixel, 0.4f, 0.6f);

    public static void MoveColorSand(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(ctx, ref pixel, ref rnd);
        // Comes after the move, so the stain applies to the record as the move has left it.
        if (StainWhenNew(ctx, ref pixel, 1f, 0.65f))
            pixel.a = byte.MaxValue;
    }

    /// <summary>Diagonal bands, 180 cells to a cycle, that move by 60 cells a second.</summary>
    public static void MoveRainbow(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Dividing by 90 makes 180 cells one full turn; the floor shifts the bands by whole cells.
        float angle = (pixel.x + MathF.Floor(ctx.Time * 60f) + pixel.y) * MathF.PI / 90f;
        pixel.SetColor(Wave(angle), Wave(angle + 2f * MathF.PI / 3f), Wave(angle + 4f * MathF.PI / 3f));

        // Runs from 0 to 254, so the cast can't overflow. The channels lie a third of a turn
        // apart: angle 0 gives (0, 190, 190).
        static byte Wave(float angle) => (byte)((1f - MathF.Cos(angle)) * 127f);
    }

    public static void MoveStatic(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.Touches(pixel, ctx.DirectNeighborCord, Id.Rainbow))
        {
            ctx.ChangeInto(ref pixel, Id.Rainbow, ref rnd);
            // Without this return the grey below would overwrite the colour of the new rainbow
            // cell.
            return;
        }

        byte level = rnd.Pick(StaticLevels);
        pixel.SetColor(level, level, level);
    }

    internal static bool StainWhenNew(StepContext ctx, ref Pixel pixel, float saturation, float lightness)
    {
        // A record that a reaction has emptied is new too, and would show as a coloured hole.
        if (pixel.lifeTime != 0 || pixel.IsEmpty())
            return false;

        pixel.SetRgb(PixelFactory.HSLToColor32(ctx.ClockHue, saturation, lightness, 1f));
        return true;
    }
}
