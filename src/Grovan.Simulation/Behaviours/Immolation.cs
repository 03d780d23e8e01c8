/*
 * Burns a cell from the inside and passes the burning on to what it touches. `MoveImmolation` runs
 * one step: past the delay it has `SpreadImmolation` convert the direct neighbours, then it
 * derives heat, colour and the final explosion from `burnLifetime`. The two methods share
 * `ImmolationDelay`, which is both the age to exceed before spreading and the age that a caught
 * cell starts with.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Immolation
{
    /// <summary>The range of the burst at the end, or a strip's margin if that is less.</summary>
    internal const int ImmolationBurst = 8;

    internal const int ImmolationDelay = 10;
    internal const float ImmolationSteps = 120f;

    internal static readonly Color32 RedHeat = PixelFactory.HSLToColor32(0.025f, 1f, 0.46f, 1f);
    internal static readonly Color32 WhiteHeat = PixelFactory.HSLToColor32(0.15277778f, 1f, 0.95f, 1f);

    /// <summary>Spreads through whatever it touches, glows ever hotter as <c>burnLifetime</c> counts up, and bursts.</summary>
    public static void MoveImmolation(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > ImmolationDelay)
            SpreadImmolation(ctx, pixel, ref rnd);

        if (rnd.Chance(0.9f))
            pixel.burnLifetime++;
        // At a count of 60, progress is 0.5 and the temperature 1600; at 120 they reach 1 and
        // 3100, and the cell bursts. One step in ten adds nothing on average, so neighbouring
        // cells drift apart in their timing.
        float progress = MathF.Min(pixel.burnLifetime / ImmolationSteps, 1f);
        pixel.temperature = 100f + 3000f * progress;
        if (progress < 1f)
        {
            pixel.SetRgb(StepContext.LerpColor(pixel.GetColor(), progress <= 0.925f ? RedHeat : WhiteHeat, progress));
            return;
        }

        ctx.Erase(ref pixel);
        ctx.DoExplosion(pixel.x, pixel.y, Math.Min(ctx.Step - 1, ImmolationBurst), [Id.FwEmber], ref rnd, playSound: true);
    }

    internal static void SpreadImmolation(StepContext ctx, in Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementSet immune = ctx.MaterialTable[(int)Id.Immolation].behaviourIgnoreMap;
        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            ref Pixel neighbor = ref ctx.Neighbor(pixel, offset);
            if (!neighbor.IsOccupied() || ctx.IsGas(neighbor) || neighbor.Is(Id.Immolation)
                || immune.Contains(neighbor.materialId))
            {
                continue;
            }

            ctx.ChangeKeepingColor(ref neighbor, Id.Immolation, ref rnd);
            // Written after the change, and equal to the delay, so the caught cell must age by one
            // more before it spreads in turn.
            neighbor.lifeTime = ImmolationDelay;
        }
    }
}
