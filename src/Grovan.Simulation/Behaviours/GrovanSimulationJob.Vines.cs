using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// A vine keeps its fruit in spoutElement, "held from above" in attributeValue, "may hang" in attributeType and the length
// still to hang in growStep. A dead vine is a stem, which only falls.
public sealed partial class GrovanSimulationJob
{
    private const float VineSpreadChance = 0.03f;

    public void MoveVine(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime == 0 && pixel.spoutElement == 0 && !pixel.IsDead() && rnd.Chance(0.1f))
            pixel.spoutElement = (short)(rnd.Chance(0.5f) ? Id.Grape : Id.Tomato);

        ref Pixel above = ref Neighbor(pixel, 0, 1);
        bool isAnchored = !above.IsEmpty() && (!above.Is(Id.Vine) || above.attributeValue != 0);
        bool isStem = pixel.IsDead();
        pixel.attributeValue = (short)(isAnchored ? 1 : 0);
        if (!isAnchored)
            TryDrop(ref pixel, ref rnd);
        if (isStem)
            return;

        if (isAnchored)
            HangStrand(pixel, ref rnd);
        if (pixel.lifeTime == 0)
            ChooseStrand(ref pixel, ref rnd);
        SpreadVine(pixel, ref rnd);
        if (isAnchored && pixel.spoutElement > 0 && rnd.Chance(0.01f))
            MakeIfFree(ref FirstFreeNeighbor(pixel, DirectNeighborCord), (Id)pixel.spoutElement, ref rnd);
    }

    private static void ChooseStrand(ref Pixel vine, ref XorShiftRandom rnd)
    {
        if (vine.attributeType == 0 && rnd.Chance(0.5f))
            vine.attributeType = 1;
        if (vine.growStep == 0)
            vine.growStep = (byte)(10 + rnd.NextInt(20));
    }

    private void HangStrand(in Pixel vine, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref Neighbor(vine, 0, -1);
        if (vine.attributeType == 0 || vine.growStep == 0 || !rnd.Chance(0.01f) || !below.IsEmpty())
            return;

        Make(ref below, Id.Vine, ref rnd).attributeType = 1;
        below.growStep = (byte)(vine.growStep - 1);
    }

    /// <summary>Creeps sideways under an overhang, and upward beside a wall.</summary>
    private void SpreadVine(in Pixel vine, ref XorShiftRandom rnd)
    {
        bool hasLeftHold = IsSurfaceFor(Id.Vine, Neighbor(vine, -1, 1));
        bool hasRightHold = IsSurfaceFor(Id.Vine, Neighbor(vine, 1, 1));
        if (rnd.Chance(VineSpreadChance) && hasLeftHold)
            GrowShoot(vine, ref Neighbor(vine, -1, 0), ref rnd);
        if (rnd.Chance(VineSpreadChance) && hasRightHold)
            GrowShoot(vine, ref Neighbor(vine, 1, 0), ref rnd);
        if (rnd.Chance(VineSpreadChance) && (hasLeftHold || hasRightHold))
            GrowShoot(vine, ref Neighbor(vine, 0, 1), ref rnd);
    }

    private void GrowShoot(in Pixel vine, ref Pixel shoot, ref XorShiftRandom rnd)
    {
        if (!shoot.IsEmpty())
            return;

        Make(ref shoot, Id.Vine, ref rnd).spoutElement = vine.spoutElement;
        // Past its first step already, so that it makes no choices of its own.
        shoot.lifeTime = 1;
    }
}
