/*
 * Grows a cactus cell by cell, each cell acting on its own stage. A tip falls until it rests,
 * takes root, then sprouts a new tip above and becomes trunk. A trunk cell either finishes or puts
 * a joint at its side, the joint sprouts an arm, and the arm grows upward. TrySproutCactus makes
 * each new cell, and only in an empty place.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// A cactus keeps its stage in growStep, "rooted" in food, and "grown from another cell" in attributeType.
public sealed partial class GrovanSimulationJob
{
    private const float CactusGrowthChance = 0.02f;

    private static readonly Color32 CactusFlower = new(224, 0, 123);

    /// <summary>
    /// Cells store these numbers. Finished has no case in MoveCactus, so such a cell stays as it
    /// is.
    /// </summary>
    private enum CactusStage : byte { Tip, Trunk, Finished, Joint, Arm }

    public void MoveCactus(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        switch ((CactusStage)pixel.growStep)
        {
            case CactusStage.Tip:
                GrowCactusTip(ref pixel, ref rnd);
                break;
            case CactusStage.Trunk when rnd.Chance(CactusGrowthChance):
                StartCactusArm(ref pixel, ref rnd);
                break;
            case CactusStage.Joint when rnd.Chance(CactusGrowthChance):
                // The side towards the trunk is normally taken, so the arm grows outward. The
                // joint keeps its stage and can sprout again if a side comes free.
                _ = TrySproutCactus(pixel, 1, 0, CactusStage.Arm, ref rnd)
                    || TrySproutCactus(pixel, -1, 0, CactusStage.Arm, ref rnd);
                break;
            case CactusStage.Arm when rnd.Chance(CactusGrowthChance):
                bool stops = !rnd.Chance(0.66f);
                // An arm grows only with two free cells above it, and otherwise stays an arm and
                // tries again. About a third of the draws end it regardless.
                if (stops || (Neighbor(pixel, 0, 2).IsEmpty() && TrySproutCactus(pixel, 0, 1, CactusStage.Arm, ref rnd)))
                    pixel.growStep = (byte)CactusStage.Finished;
                break;
        }
    }

    private void GrowCactusTip(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel below = ref Neighbor(pixel, 0, -1);
        // Roots pass upward: a tip on a cactus cell waits until that cell is rooted itself.
        if (below.Is(Id.Cactus) && below.food == 0)
            return;

        pixel.food = 1;
        if (rnd.Chance(CactusGrowthChance) && TrySproutCactus(pixel, 0, 1, CactusStage.Tip, ref rnd))
        {
            // Marks the new tip as grown from another cell. StartCactusArm needs this mark, so a
            // cell that was not sprouted this way finishes without branching.
            Neighbor(pixel, 0, 1).attributeType = 1;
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
    private void StartCactusArm(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        bool branches = rnd.Chance(0.15f) && pixel.attributeType != 0;
        if (!branches || TrySproutCactus(pixel, rnd.NextSide(), 0, CactusStage.Joint, ref rnd))
            pixel.growStep = (byte)CactusStage.Finished;
    }

    private bool TrySproutCactus(in Pixel parent, int dx, int dy, CactusStage stage, ref XorShiftRandom rnd)
    {
        ref Pixel sprout = ref Neighbor(parent, dx, dy);
        if (!sprout.IsEmpty())
            return false;

        Make(ref sprout, Id.Cactus, ref rnd).growStep = (byte)stage;
        return true;
    }
}
