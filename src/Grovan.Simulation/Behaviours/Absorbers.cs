using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Absorbers
{
    /// <summary>Liquids from this density up are too heavy for a sponge or a wave.</summary>
    internal const float HeavyLiquidDensity = 2500f;

    /// <summary>Does nothing: <see cref="Absorb"/> itself boils moisture off.</summary>
    public static void ReleaseMoist(ref Pixel pixel, ref XorShiftRandom rnd)
    {
    }

    public static void MoveCloth(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        Absorb(ctx, ref pixel, ref rnd, limit: 1, rate: 0.01f);

    public static void MoveRice(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature < 65f)
            Absorb(ctx, ref pixel, ref rnd, limit: 1, rate: 0.01f);
    }

    /// <summary>Also swallows any other light liquid, until dust clogs it for good (<c>attributeType</c> 1).</summary>
    public static void MoveSponge(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.attributeType == 1)
            return;

        Absorb(ctx, ref pixel, ref rnd, limit: 100, rate: 0.1f);
        ElementMaterial sponge = ctx.MaterialOf(pixel);
        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            ref Pixel neighbor = ref ctx.Neighbor(pixel, offset);
            int row = sponge.FindReaction(neighbor.materialId);
            if (!neighbor.IsOccupied() || (row >= 0 && MakesNothingOfTarget(sponge.reactions[row])))
                continue;

            if (neighbor.Is(Id.Dust))
            {
                pixel.attributeType = 1;
                StepContext.ClearPixel(ref neighbor);
                return;
            }

            if (IsLightLiquid(ctx, neighbor))
                StepContext.ClearPixel(ref neighbor);
        }
    }

    /// <summary>
    /// Shares moisture with its own kind, soaks up the neighbours that its reaction rows name, and gives off steam when hot.
    /// </summary>
    /// <param name="limit">The most units of liquid that the cell holds.</param>
    /// <param name="rate">The chance per neighbour and step to soak it up.</param>
    public static void Absorb(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd, int limit, float rate)
    {
        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            ref Pixel neighbor = ref ctx.Neighbor(pixel, offset);
            if (neighbor.IsBorder())
                continue;

            if (neighbor.IsEmpty())
            {
                if (pixel.moist > 0 && pixel.temperature > 100f && rnd.Chance(0.1f))
                {
                    ctx.Make(ref neighbor, Id.Steam, ref rnd);
                    pixel.moist--;
                }
            }
            else if (neighbor.materialId == pixel.materialId)
            {
                pixel.moist = neighbor.moist = (ushort)((pixel.moist + neighbor.moist) / 2);
            }
            else if (SoaksUp(ctx.MaterialOf(pixel), neighbor.materialId) && pixel.moist < limit && rnd.Chance(rate))
            {
                StepContext.ClearPixel(ref neighbor);
                pixel.moist++;
            }
        }
    }

    internal static bool MakesNothingOfTarget(in ReactionInfo row) => row.elem2 == Id.Empty || row.elem2 == row.target;

    internal static bool SoaksUp(ElementMaterial absorber, int targetId)
    {
        int row = absorber.FindReaction(targetId);
        return row >= 0 && (MakesNothingOfTarget(absorber.reactions[row]) || absorber.reactions[row].conditionTempMin == 1);
    }

    internal static bool IsLightLiquid(StepContext ctx, in Pixel cell) =>
        ctx.IsLiquid(cell) && ctx.MaterialOf(cell).density < HeavyLiquidDensity;
}
