/*
 * Bubbles and foam either pop through Pop, which releases what they carry, or move by their own
 * pattern. Sodium acetate stays put and makes foam in the cell above it. Height passes upward from
 * cell to cell, and foam hands it on before the draw that may pop it.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Bubbles and foam carry a material in clone; spoutElement is the height of foam still to build.
internal static class Foam
{
    /// <summary>Pops by chance, or at the surface when it carries something.</summary>
    public static void MoveBubble(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0025f) || (pixel.clone != 0 && ctx.Neighbor(pixel, 0, 1).IsEmpty()))
            Pop(ctx, ref pixel, ref rnd);
        else
            Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    public static void MoveFoam(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        if (pixel.spoutElement > 0 && above.IsEmpty())
        {
            // Both cells end with the lowered height: from 3, this one keeps 2 and the new one
            // starts with 2.
            ctx.Make(ref above, Id.Foam, ref rnd).spoutElement = --pixel.spoutElement;
            above.temperature = pixel.temperature;
        }

        if (rnd.Chance(0.05f))
            Pop(ctx, ref pixel, ref rnd);
        else
            Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    public static void MoveSodiumAcetate(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        bool isPrimed = pixel.spoutElement > 0;
        if (!(isPrimed || rnd.Chance(0.25f)) || !above.IsEmpty())
            return;

        ctx.Make(ref above, Id.Foam, ref rnd);
        // Here the new cell gets the height from before the decrement: from 3, the foam gets 3 and
        // 2 remain for later steps.
        if (isPrimed)
            above.spoutElement = pixel.spoutElement--;
    }

    internal static void Pop(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.clone != 0)
            ctx.ChangeInto(ref pixel, (Id)pixel.clone, ref rnd);
        else
            StepContext.ClearPixel(ref pixel);
    }
}
