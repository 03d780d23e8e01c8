/*
 * Holds the step routines of materials that change, vanish or make other cells depending on heat,
 * open air or contact. Several first call a general movement routine from `Flow` and then test for
 * their own change, so the test applies to the cell after its move; thunder clouds and embers
 * instead set a value and then run their pattern. `ReactsWithAir` is the shared air test of sodium
 * and calcium, whereas quicklime has a test of its own.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Materials that change with heat, with air or with what they touch.
internal static class Matter
{
    /// <summary>
    /// The chance is per free side: two free sides give 1 - 0.995², about 1 percent a step.
    /// </summary>
    internal const float AirReactionChance = 0.005f;

    /// <summary>
    /// Clears occupied direct neighbours without a draw against their fortification; cells of its
    /// own material are spared.
    /// </summary>
    public static void MoveBlackHole(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in ctx.TurnedDirect)
        {
            ref Pixel neighbor = ref ctx.Neighbor(pixel, offset);
            if (neighbor.IsOccupied() && neighbor.materialId != pixel.materialId)
                StepContext.ClearPixel(ref neighbor);
        }
    }

    public static void MoveCookedMeat(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // The chance is drawn only for hot meat, and the change needs an empty cell beneath.
        if (pixel.temperature > 150f && rnd.Chance(0.0025f) && ctx.Neighbor(pixel, 0, -1).IsEmpty())
            ctx.ChangeInto(ref pixel, Id.Grease, ref rnd);
    }

    /// <summary>Falls fast and is gone when it lands, unless on other hail. It may smash a powder that it hits.</summary>
    public static void MoveHail(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Falls up to three cells in a step, and the first failed drop ends the chain. Only three
        // full drops return here; after one or two, the landing below is handled in the same step.
        if (ctx.TryDrop(ref pixel, ref rnd) && ctx.TryDrop(ref pixel, ref rnd) && ctx.TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel ground = ref ctx.Neighbor(pixel, 0, -1);
        if (ground.Holds(Id.Hail))
            return;

        // The powder is lost only if the draw beats its fortification. `BreakPixel` gets the first
        // try, and the cell is cleared when that reports false. The hail itself goes in either
        // case.
        if (ground.IsOccupied() && ctx.IsPowder(ground) && Patterns.Overcomes(ctx, ground, ref rnd)
            && !ctx.BreakPixel(ref ground, ref rnd))
        {
            StepContext.ClearPixel(ref ground);
        }
        StepContext.ClearPixel(ref pixel);
    }

    public static void MoveOil(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveLiquid(ctx, ref pixel, ref rnd);
        if (pixel.IsBurning() || pixel.temperature <= 90f || !rnd.Chance(0.001f))
            return;

        // Oil at 90 or below has already returned, so 120 gives propane, 200 molten plastic, and
        // 300 or more lamp oil.
        Id fraction = pixel.temperature switch { < 150f => Id.Propane, < 300f => Id.MoltenPlastic, _ => Id.LampOil };
        ctx.ChangeInto(ref pixel, fraction, ref rnd);
    }

    public static void MoveLampOil(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveLiquid(ctx, ref pixel, ref rnd);
        if (pixel.temperature > 500f)
            StepContext.Kindle(ref pixel);
    }

    public static void MoveTin(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature < 13.2f && rnd.Chance(0.0005f))
            ctx.ChangeInto(ref pixel, Id.MetalScrap, ref rnd);
    }

    public static void MoveSodium(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(ctx, ref pixel, ref rnd);
        if (ReactsWithAir(ctx, pixel, ref rnd))
            StepContext.ClearPixel(ref pixel);
    }

    public static void MoveCalcium(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ReactsWithAir(ctx, pixel, ref rnd))
            ctx.ChangeInto(ref pixel, Id.Quicklime, ref rnd);
    }

    /// <summary>In air it turns to limestone while cool, and shines when white-hot.</summary>
    public static void MoveQuicklime(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature < 200f)
        {
            // One draw of 5 percent, however many sides are free, unlike `ReactsWithAir`, where
            // more free sides raise the chance. From 200 to 2400 quicklime does nothing.
            if (ctx.FirstFreeNeighbor(pixel, ctx.DirectNeighborCord).IsEmpty() && rnd.Chance(0.05f))
                ctx.ChangeInto(ref pixel, Id.Limestone, ref rnd);
        }
        else if (pixel.temperature > 2400f)
        {
            foreach (Int2 offset in ctx.DirectNeighborCord)
            {
                ref Pixel air = ref ctx.Neighbor(pixel, offset);
                // Fills the empty direct neighbours at once, with no draw, and hands them the
                // quicklime's own temperature.
                if (air.IsEmpty())
                    ctx.Make(ref air, Id.Flash, ref rnd).temperature = pixel.temperature;
            }
        }
    }

    public static void MoveThermite(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!pixel.IsBurning())
            return;

        ctx.ChangeInto(ref pixel, Id.MoltenThermite, ref rnd);
        // Set after the change, so that it replaces whatever temperature the cell had from it.
        pixel.temperature = 2200f;
    }

    public static void MoveMoltenThermite(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveMolten(ctx, ref pixel, ref rnd);
        pixel.temperature += 1f;
    }

    public static void MoveThunderCloud(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Resets the temperature before the pattern runs, so heat or cold gained since the last
        // step does not build up.
        pixel.temperature = 70f;
        Patterns.MoveCustom(ctx, ref pixel, ctx.MaterialOf(pixel).Pattern, ref rnd);
    }

    /// <summary>Fades in over its first steps.</summary>
    public static void MoveEmber(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Starts at 61 and gains 10 a step, reaching 255 after 20 more steps. The sum is capped as
        // an int before the cast, so it cannot wrap round to transparent.
        pixel.a = (byte)(pixel.lifeTime == 0 ? 61 : Math.Min(pixel.a + 10, byte.MaxValue));
        Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    /// <summary>Takes a draw for each free side, until one succeeds.</summary>
    internal static bool ReactsWithAir(StepContext ctx, in Pixel pixel, ref XorShiftRandom rnd)
    {
        // Occupied sides take no draw, so the number of draws used from `rnd` depends on the
        // surroundings.
        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            if (ctx.Neighbor(pixel, offset).IsEmpty() && rnd.Chance(AirReactionChance))
                return true;
        }

        return false;
    }
}
