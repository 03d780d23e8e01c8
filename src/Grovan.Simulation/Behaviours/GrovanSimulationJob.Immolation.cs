/*
 * Runs a self-spreading heat that turns neighbouring cells into more of itself and ends each one
 * in an explosion. lifeTime decides when a cell may start to spread, while burnLifetime drives its
 * temperature, its colour and the moment of the burst.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    /// <summary>The range of the burst at the end, or a strip's margin if that is less.</summary>
    internal const int ImmolationBurst = 8;

    private const int ImmolationDelay = 10;
    private const float ImmolationSteps = 120f;

    private static readonly Color32 RedHeat = PixelFactory.HSLToColor32(0.025f, 1f, 0.46f, 1f);
    private static readonly Color32 WhiteHeat = PixelFactory.HSLToColor32(0.15277778f, 1f, 0.95f, 1f);

    /// <summary>Spreads through whatever it touches, glows ever hotter as <c>burnLifetime</c> counts up, and bursts.</summary>
    public void MoveImmolation(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > ImmolationDelay)
            SpreadImmolation(pixel, ref rnd);

        // The skipped tenth lets cells of equal age drift apart; counting from 0 to 120 takes
        // about 133 steps.
        if (rnd.Chance(0.9f))
            pixel.burnLifetime++;
        float progress = MathF.Min(pixel.burnLifetime / ImmolationSteps, 1f);
        pixel.temperature = 100f + 3000f * progress;
        if (progress < 1f)
        {
            // The blend starts from the present colour, so it builds up step by step. Red is the
            // goal up to a count of 111 (111 / 120 = 0.925), white from 112.
            pixel.SetRgb(LerpColor(pixel.GetColor(), progress <= 0.925f ? RedHeat : WhiteHeat, progress));
            return;
        }

        Erase(ref pixel);
        // The position is read after Erase, so erasing must leave x and y in place.
        DoExplosion(pixel.x, pixel.y, Math.Min(Step - 1, ImmolationBurst), [Id.FwEmber], ref rnd, playSound: true);
    }

    private void SpreadImmolation(in Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementSet immune = _materials[(int)Id.Immolation].behaviourIgnoreMap;
        foreach (Int2 offset in DirectNeighborCord)
        {
            ref Pixel neighbor = ref Neighbor(pixel, offset);
            if (!neighbor.IsOccupied() || IsGas(neighbor) || neighbor.Is(Id.Immolation) || immune.Contains(neighbor.materialId))
                continue;

            ChangeKeepingColor(ref neighbor, Id.Immolation, ref rnd);
            // Starting at the delay instead of 0 spares the new cell the wait: it may spread as
            // soon as lifeTime passes 10.
            neighbor.lifeTime = ImmolationDelay;
        }
    }
}
