/*
 * Grows a cactus cell by cell, with the stage in growStep deciding what a cell may still do. A tip
 * falls until something stops it, roots, and sprouts a new tip above, becoming trunk itself. A
 * trunk cell may put out one joint sideways, the joint an arm cell, and arm cells grow upwards.
 * TrySproutCactus does all the sprouting and fills only empty cells.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A cactus keeps its stage in growStep, "rooted" in food, and "grown from another cell" in attributeType.
internal static class Cactus
{
    internal const float CactusGrowthChance = 0.02f;

    internal static readonly Color32 CactusFlower = new(224, 0, 123);

    internal enum CactusStage : byte { Tip, Trunk, Finished, Joint, Arm }

    public static void MoveCactus(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        switch ((CactusStage)pixel.growStep)
        {
            case CactusStage.Tip:
                GrowCactusTip(ctx, ref pixel, ref rnd);
                break;
            case CactusStage.Trunk when rnd.Chance(CactusGrowthChance):
                StartCactusArm(ctx, ref pixel, ref rnd);
                break;
            case CactusStage.Joint when rnd.Chance(CactusGrowthChance):
                // One side is normally the trunk that the joint grew from, so the arm goes to the
                // other. The joint keeps its stage and can sprout again whenever a side is empty.
                _ = TrySproutCactus(ctx, pixel, 1, 0, CactusStage.Arm, ref rnd)
                    || TrySproutCactus(ctx, pixel, -1, 0, CactusStage.Arm, ref rnd);
                break;
            case CactusStage.Arm when rnd.Chance(CactusGrowthChance):
                bool stops = !rnd.Chance(0.66f);
                if (stops || (ctx.Neighbor(pixel, 0, 2).IsEmpty() && TrySproutCactus(ctx, pixel, 0, 1, CactusStage.Arm, ref rnd)))
                    pixel.growStep = (byte)CactusStage.Finished;
                break;
        }
    }

    internal static void GrowCactusTip(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel below = ref ctx.Neighbor(pixel, 0, -1);
        // Rooting passes upwards from cell to cell, so a tip on an unrooted cactus cell waits.
        if (below.Is(Id.Cactus) && below.food == 0)
            return;

        pixel.food = 1;
        // In free space growing (2%) is about eight times as likely as finishing (98% of 0.25%),
        // so a stem adds some eight cells on average. Under an obstacle only finishing is left.
        if (rnd.Chance(CactusGrowthChance) && TrySproutCactus(ctx, pixel, 0, 1, CactusStage.Tip, ref rnd))
        {
            // Set once the cell has been made. The lowest cell never gets this mark from growth,
            // so no arm starts there.
            ctx.Neighbor(pixel, 0, 1).attributeType = 1;
            pixel.growStep = (byte)CactusStage.Trunk;
        }
        else if (rnd.Chance(0.0025f))
        {
            pixel.growStep = (byte)CactusStage.Finished;
            if (rnd.Chance(0.25f))
                pixel.SetRgb(PixelFactory.GetColor(CactusFlower, ref rnd));
        }
    }

    /// <summary>A trunk cell whose chosen side is taken keeps its stage and tries again.</summary>
    internal static void StartCactusArm(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // A retry throws the 15% again, so a trunk cell with a blocked side mostly finishes
        // without an arm.
        bool branches = rnd.Chance(0.15f) && pixel.attributeType != 0;
        if (!branches || TrySproutCactus(ctx, pixel, rnd.NextSide(), 0, CactusStage.Joint, ref rnd))
            pixel.growStep = (byte)CactusStage.Finished;
    }

    internal static bool TrySproutCactus(
        StepContext ctx, in Pixel parent, int dx, int dy, CactusStage stage, ref XorShiftRandom rnd)
    {
        ref Pixel sprout = ref ctx.Neighbor(parent, dx, dy);
        if (!sprout.IsEmpty())
            return false;

        ctx.Make(ref sprout, Id.Cactus, ref rnd).growStep = (byte)stage;
        return true;
    }
}
