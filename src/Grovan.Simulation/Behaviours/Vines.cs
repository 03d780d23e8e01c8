/*
 * Advances one vine cell per call of MoveVine, which first settles whether the cell is held and
 * lets it fall if not, then grows it if it is alive. Held vines may lengthen a strand downward,
 * while shoots along a surface need no such support. Cells cooperate only through their fields:
 * support is read from the cell above, and length or fruit is written into the new neighbour.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A vine keeps its fruit in spoutElement, "held from above" in attributeValue, "may hang" in attributeType and the length
// still to hang in growStep. A dead vine is a stem, which only falls.
internal static class Vines
{
    internal const float VineSpreadChance = 0.03f;

    public static void MoveVine(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime == 0 && pixel.spoutElement == 0 && !pixel.IsDead() && rnd.Chance(0.1f))
            pixel.spoutElement = (short)(rnd.Chance(0.5f) ? Id.Grape : Id.Tomato);

        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        // Anything but a vine holds the cell, the grid's border included. A vine above must itself
        // be held, so support and its loss travel down a strand through attributeValue.
        bool isAnchored = !above.IsEmpty() && (!above.Is(Id.Vine) || above.attributeValue != 0);
        bool isStem = pixel.IsDead();
        pixel.attributeValue = (short)(isAnchored ? 1 : 0);
        if (!isAnchored)
            ctx.TryDrop(ref pixel, ref rnd);
        if (isStem)
            return;

        if (isAnchored)
            HangStrand(ctx, pixel, ref rnd);
        if (pixel.lifeTime == 0)
            ChooseStrand(ref pixel, ref rnd);
        SpreadVine(ctx, pixel, ref rnd);
        if (isAnchored && pixel.spoutElement > 0 && rnd.Chance(0.01f))
            ctx.MakeIfFree(ref ctx.FirstFreeNeighbor(pixel, ctx.DirectNeighborCord), (Id)pixel.spoutElement, ref rnd);
    }

    internal static void ChooseStrand(ref Pixel vine, ref XorShiftRandom rnd)
    {
        if (vine.attributeType == 0 && rnd.Chance(0.5f))
            vine.attributeType = 1;
        // A length above 0, such as one handed down by HangStrand, is kept; otherwise the draw
        // gives 10 to 29.
        if (vine.growStep == 0)
            vine.growStep = (byte)(10 + rnd.NextInt(20));
    }

    internal static void HangStrand(StepContext ctx, in Pixel vine, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref ctx.Neighbor(vine, 0, -1);
        if (vine.attributeType == 0 || vine.growStep == 0 || !rnd.Chance(0.01f) || !below.IsEmpty())
            return;

        ctx.Make(ref below, Id.Vine, ref rnd).attributeType = 1;
        // The guard has ruled out a growStep of 0, so the byte cannot wrap: 12 hands down 11.
        below.growStep = (byte)(vine.growStep - 1);
    }

    /// <summary>Creeps sideways under an overhang, and upward beside a wall.</summary>
    internal static void SpreadVine(StepContext ctx, in Pixel vine, ref XorShiftRandom rnd)
    {
        bool hasLeftHold = Spreaders.IsSurfaceFor(Id.Vine, ctx.Neighbor(vine, -1, 1));
        bool hasRightHold = Spreaders.IsSurfaceFor(Id.Vine, ctx.Neighbor(vine, 1, 1));
        // The chance is tested first, so its draw is taken even where there is no hold.
        if (rnd.Chance(VineSpreadChance) && hasLeftHold)
            GrowShoot(ctx, vine, ref ctx.Neighbor(vine, -1, 0), ref rnd);
        if (rnd.Chance(VineSpreadChance) && hasRightHold)
            GrowShoot(ctx, vine, ref ctx.Neighbor(vine, 1, 0), ref rnd);
        if (rnd.Chance(VineSpreadChance) && (hasLeftHold || hasRightHold))
            GrowShoot(ctx, vine, ref ctx.Neighbor(vine, 0, 1), ref rnd);
    }

    internal static void GrowShoot(StepContext ctx, in Pixel vine, ref Pixel shoot, ref XorShiftRandom rnd)
    {
        // A border cell is not empty either, so growth stops at the grid's edge.
        if (!shoot.IsEmpty())
            return;

        // A shoot skips MoveVine's fruit draw, so one whose parent passes on 0 stays without
        // fruit.
        ctx.Make(ref shoot, Id.Vine, ref rnd).spoutElement = vine.spoutElement;
        // Past its first step already, so that it makes no choices of its own.
        shoot.lifeTime = 1;
    }
}
