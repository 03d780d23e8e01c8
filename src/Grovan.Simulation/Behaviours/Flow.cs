using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// How powders, liquids and gases move. All of it follows gravity.
internal static class Flow
{
    internal const float GasFadeChance = 0.05f;
    internal const float MoltenFlameChance = 0.0215f;

    public static void MovePowder(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.TryStep(ref pixel, ctx.Down, ref rnd))
            TryBothSides(ctx, ref pixel, -1, ref rnd);
    }

    public static void MoveHardPowder(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        ctx.TryStep(ref pixel, ctx.Down, ref rnd);

    /// <summary>In a step in which its viscosity holds it, a liquid can only fall straight down.</summary>
    public static void MoveLiquid(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementMaterial material = ctx.MaterialOf(pixel);
        bool flows = material.fluidResistance <= 0 || rnd.NextFloat() * 100f < material.FlowPercent;
        if (!ctx.TryStepsInRandomOrder(ref pixel, flows ? ctx.RowBelow : ctx.RowBelow.Slice(1, 1), ref rnd) && flows)
            TryBothSides(ctx, ref pixel, 0, ref rnd);
    }

    public static void MoveGas(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.TryStepsInRandomOrder(ref pixel, ctx.TurnedDirect, ref rnd))
            ctx.TryStepsInRandomOrder(ref pixel, ctx.TurnedDiagonal, ref rnd);
    }

    public static void MoveSelfDeleteGas(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(GasFadeChance))
            StepContext.ClearPixel(ref pixel);
        else
            MoveGas(ctx, ref pixel, ref rnd);
    }

    /// <summary>A gas that rises whenever it can.</summary>
    public static void MoveGasV2(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.TryStepsInRandomOrder(ref pixel, ctx.RowAbove, ref rnd))
            ctx.TryStepsInRandomOrder(ref pixel, [ctx.Left, ctx.Down, ctx.Right], ref rnd);
    }

    public static void MoveMolten(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref ctx.Neighbor(pixel, ctx.Up);
        if (above.IsEmpty() && rnd.Chance(MoltenFlameChance))
            ctx.Make(ref above, Id.Fire, ref rnd);
        MoveLiquid(ctx, ref pixel, ref rnd);
    }

    /// <summary>A liquid that keeps flowing the same way until it is blocked; <c>flipX</c> is set for left.</summary>
    public static void MoveMegaFluid(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryStep(ref pixel, ctx.Down, ref rnd))
            return;

        Int2 side = pixel.flipX != 0 ? ctx.Left : ctx.Right;
        var slope = new Int2(side.x, ctx.Down.y);
        if (rnd.Chance(0.5f))
        {
            if (ctx.TryStep(ref pixel, side, ref rnd))
                return;

            pixel.flipX = StepContext.Toggled(pixel.flipX);
            ctx.TryStep(ref pixel, slope, ref rnd);
        }
        else if (!ctx.TryStep(ref pixel, slope, ref rnd) && !ctx.TryStep(ref pixel, side, ref rnd))
        {
            pixel.flipX = StepContext.Toggled(pixel.flipX);
        }
    }

    /// <summary>A liquid that sets into concrete. No routine value selects it.</summary>
    public static void MoveCement(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        MoveLiquid(ctx, ref pixel, ref rnd);
        if (pixel.lifeTime > 100 && rnd.Chance(0.1f))
            ctx.ChangeInto(ref pixel, Id.Concrete, ref rnd);
    }

    /// <summary>Does nothing, and no routine value selects it.</summary>
    public static void MoveSensor(ref Pixel pixel, ref XorShiftRandom rnd)
    {
    }

    /// <summary>Tries left and right on one row of the gravity frame; one draw says which comes first.</summary>
    internal static void TryBothSides(StepContext ctx, ref Pixel pixel, int dy, ref XorShiftRandom rnd)
    {
        // Arithmetic in place of a branch, which would be mispredicted for every other resting cell.
        int side = (rnd.NextFloat() > 0.5f ? 1 : 0) * 2 - 1;
        if (!ctx.TryStep(ref pixel, ctx.Turned(side, dy), ref rnd))
            ctx.TryStep(ref pixel, ctx.Turned(-side, dy), ref rnd);
    }
}
