/*
 * Lets kelp fall until it finds a hold, then grow by replacing liquid cells. `MoveKelp` picks the
 * action from the stage in `growStep`; a rooted stem goes through `GrowKelpStem`, which uses
 * `TryGrowKelp` for stem and leaf cells alike. `HoldsKelp` decides when a loose cell may become a
 * stem.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Kelp
{
    internal enum KelpStage : byte { Loose, Stem, Leaf }

    /// <summary>Sinks, roots and grows up through a liquid; <c>growStep</c> is its stage.</summary>
    public static void MoveKelp(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.Neighbor(pixel, 0, -1).IsEmpty())
        {
            ctx.TryDrop(ref pixel, ref rnd);
        }
        else if (pixel.growStep == (byte)KelpStage.Loose)
        {
            // The ground is judged only after the drop has failed, so a cell that can still sink
            // does not root.
            if (!ctx.TryDrop(ref pixel, ref rnd) && HoldsKelp(ctx, ctx.Neighbor(pixel, 0, -1)))
                pixel.growStep = (byte)KelpStage.Stem;
        }
        else if (rnd.Chance(0.01f))
        {
            if (pixel.growStep == (byte)KelpStage.Stem)
                GrowKelpStem(ctx, pixel, ref rnd);
            else
                ctx.TryDrop(ref pixel, ref rnd);
        }
    }

    /// <summary>
    /// Loose kelp gives no hold, so a pile of it roots from the bottom upwards.
    /// </summary>
    internal static bool HoldsKelp(StepContext ctx, in Pixel ground) =>
        ground.Is(Id.Kelp)
            ? ground.growStep != (byte)KelpStage.Loose
            : !ctx.IsLiquid(ground) && !PixelFactory.IsNeedFood(ground.materialId);

    internal static void GrowKelpStem(StepContext ctx, in Pixel stem, ref XorShiftRandom rnd)
    {
        // Downwards comes first, and upwards is tried only if that fails, so one call adds at most
        // one stem cell. A leaf needs such growth and then a further one-in-ten draw.
        bool grew = TryGrowKelp(ctx, ref ctx.Neighbor(stem, 0, -1), KelpStage.Stem, ref rnd)
            || TryGrowKelp(ctx, ref ctx.Neighbor(stem, 0, 1), KelpStage.Stem, ref rnd);
        if (grew && rnd.Chance(0.1f))
            TryGrowKelp(ctx, ref ctx.Neighbor(stem, rnd.NextSide(), 0), KelpStage.Leaf, ref rnd);
    }

    internal static bool TryGrowKelp(StepContext ctx, ref Pixel water, KelpStage stage, ref XorShiftRandom rnd)
    {
        if (!ctx.IsLiquid(water))
            return false;

        ctx.ChangeInto(ref water, Id.Kelp, ref rnd);
        water.growStep = (byte)stage;
        return true;
    }
}
