/*
 * Draws a lightning bolt as a wandering line of cells that ends in an explosion. `MoveLightning`
 * tells head from trail by `growStep`: a head calls `DrawBolt` and is then removed, while the
 * cells that it laid fade and later change. `DrawBolt` walks downwards until something other than
 * empty space or gas stops it.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Lightning
{
    internal const int BoltHeadroom = 30;
    internal const float BoltTemperature = 30000f;

    internal static ReadOnlySpan<Id> BoltProducts => [Id.Plasma, Id.Plasma, Id.Plasma, Id.Electric];

    /// <summary>A head (<c>growStep</c> 0) draws the whole bolt in one step; the trail fades and turns electric.</summary>
    public static void MoveLightning(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.growStep == 0)
        {
            DrawBolt(ctx, new Int2(pixel.x, pixel.y), ref rnd);
            StepContext.ClearPixel(ref pixel);
            ctx.Sounds.hasLightning = 1;
        }
        else if (pixel.lifeTime > 3)
        {
            ctx.ChangeInto(ref pixel, Id.Electric, ref rnd);
        }
        else
        {
            // An alpha of 255 falls to 170, 113 and then 75.
            pixel.a = (byte)(pixel.a / 1.5f);
        }
    }

    internal static void DrawBolt(StepContext ctx, Int2 tip, ref XorShiftRandom rnd)
    {
        int range = ctx.Step - 1;
        int drift = 0;
        for (int length = 0; length < ctx.BufferHeight - BoltHeadroom; length++)
        {
            int side = rnd.NextSide();
            // Keeps the bolt within `range` columns of its start. With a range of 7 and a drift of
            // 7, a further step outwards becomes straight down, while a step back is allowed.
            if (Math.Abs(drift + side) > range)
                side = 0;
            drift += side;
            tip += ctx.Turned(side, -1);

            ref Pixel cell = ref ctx.CellAt(tip.x, tip.y);
            if (cell.IsEmpty())
            {
                // The 1 marks a trail cell; left at 0, the cell would act as a head and draw a
                // bolt of its own.
                ctx.Make(ref cell, Id.Lightning, ref rnd).growStep = 1;
            }
            else if (cell.IsBorder() || !ctx.IsGas(cell))
            {
                if (cell.IsOccupied())
                    cell.temperature = BoltTemperature;
                ctx.DoExplosion(tip.x, tip.y, range, BoltProducts, ref rnd, playSound: false);
                return;
            }
        }
    }
}
