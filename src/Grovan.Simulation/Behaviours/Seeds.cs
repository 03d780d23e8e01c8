/*
 * Moves seeds, pollen, nut meat and pumpkins, and grows them on soil. The pumpkin runs as a chain:
 * MovePumpkinSeed steps through the stages in growStep, where RaisePumpkinStem lifts the seed onto
 * a vine, the next stage sets a plant above it, and BearPumpkin puts a fresh pumpkin beside it and
 * turns the seed into dead vine. That pumpkin carries its unripe mark in attributeType and its
 * side in flipX, and MovePumpkin uses both to add the rest of the cluster.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Seeds
{
    internal const float PumpkinGrowthChance = 0.01f;

    internal enum PumpkinStage : byte { Seed, Stem, Leaf }

    public static void MoveSeeds(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        ctx.ChangeInto(ref pixel, PixelFactory.GetRandomSeedMaterial(ref rnd), ref rnd);

    /// <summary>Once it has landed it vanishes, or on soil becomes the seed in <c>spoutElement</c>.</summary>
    public static void MovePollen(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel ground = ref ctx.Neighbor(pixel, 0, -1);
        // A draw of 0.01 and then one of 0.5 mean that pollen resting on soil becomes a seed in
        // about 1 call of 200 and vanishes as often.
        if (rnd.Chance(0.01f) && ground.IsOccupied())
        {
            if (!rnd.Chance(0.5f) || !PixelFactory.IsSoil(ground.materialId))
            {
                StepContext.ClearPixel(ref pixel);
                return;
            }

            ctx.ChangeInto(ref pixel, pixel.spoutElement == 0 ? Id.FlowerSeed : (Id)pixel.spoutElement, ref rnd);
        }

        Flow.MovePowder(ctx, ref pixel, ref rnd);
    }

    /// <summary>When buried, it works its way up through the soil and leaves nuts and fibre behind.</summary>
    public static void MoveNutMeat(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(ctx, ref pixel, ref rnd);
        // Looked up after MovePowder, so that it is the neighbour of the place the nut meat has
        // moved to.
        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        if (!rnd.Chance(0.005f) || !IsSoil(above))
            return;

        ref Pixel beside = ref ctx.Neighbor(pixel, rnd.NextSide(), 0);
        if (IsSoil(beside))
            ctx.ChangeInto(ref beside, Id.Nut, ref rnd);
        // Empties the soil cell above so that the step up has room; the fibre fills the cell it
        // leaves.
        StepContext.ClearPixel(ref above);
        ctx.TryStep(ref pixel, 0, 1, ref rnd, leaveBehind: Id.Fiber);
    }

    /// <summary>On soil it grows a stem, a leaf and a pumpkin, one at a time; <c>growStep</c> is its stage.</summary>
    public static void MovePumpkinSeed(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryDrop(ref pixel, ref rnd) || !rnd.Chance(PumpkinGrowthChance))
            return;

        switch ((PumpkinStage)pixel.growStep)
        {
            case PumpkinStage.Seed:
                RaisePumpkinStem(ctx, ref pixel, ref rnd);
                break;
            case PumpkinStage.Stem:
                // The stage advances even when the cell above was taken and no plant was made, so
                // the seed does not wait here.
                ctx.MakeIfFree(ref ctx.Neighbor(pixel, 0, 1), Id.Plant, ref rnd);
                pixel.growStep = (byte)PumpkinStage.Leaf;
                break;
            case PumpkinStage.Leaf:
                BearPumpkin(ctx, ref pixel, ref rnd);
                break;
        }
    }

    /// <summary>A fresh pumpkin (<c>attributeType</c> 1) ripens once, into a cluster on the side of <c>flipX</c>.</summary>
    public static void MovePumpkin(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.attributeType != 1 || !rnd.Chance(PumpkinGrowthChance))
            return;

        int side = StepContext.Facing(pixel);
        ctx.MakeIfFree(ref ctx.Neighbor(pixel, 0, 1), Id.Wood, ref rnd);
        ctx.MakeIfFree(ref ctx.Neighbor(pixel, side, -1), Id.Pumpkin, ref rnd);
        ctx.MakeIfFree(ref ctx.Neighbor(pixel, side, 0), Id.Pumpkin, ref rnd);
        pixel.attributeType = 0;
    }

    internal static bool IsSoil(in Pixel cell) => cell.IsOccupied() && PixelFactory.IsSoil(cell.materialId);

    internal static void RaisePumpkinStem(StepContext ctx, ref Pixel seed, ref XorShiftRandom rnd)
    {
        if (!IsSoil(ctx.Neighbor(seed, 0, -1)) || !ctx.TryStep(ref seed, 0, 1, ref rnd, leaveBehind: Id.Vine))
            return;

        // The step has changed the seed's position, so the cell below is the one it just left.
        // Without a vine there the stage stays at Seed.
        ref Pixel stem = ref ctx.Neighbor(seed, 0, -1);
        if (!stem.Is(Id.Vine))
            return;

        stem.SetIsDead(true);
        seed.growStep = (byte)PumpkinStage.Stem;
    }

    internal static void BearPumpkin(StepContext ctx, ref Pixel seed, ref XorShiftRandom rnd)
    {
        int side = rnd.NextSide();
        // One flip is enough to try both sides; if both are taken no fruit appears, yet the seed
        // still ends as vine.
        if (!ctx.Neighbor(seed, side, 0).IsEmpty())
            side = -side;

        ref Pixel fruit = ref ctx.Neighbor(seed, side, 0);
        if (fruit.IsEmpty())
        {
            ctx.Make(ref fruit, Id.Pumpkin, ref rnd).attributeType = 1;
            fruit.flipX = (byte)(side < 0 ? 1 : 0);
        }

        ctx.ChangeInto(ref seed, Id.Vine, ref rnd);
        seed.SetIsDead(true);
    }
}
