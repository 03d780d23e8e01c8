/*
 * Grows a water plant out of single cells that sink, take root and then turn liquid neighbours
 * into more plant. growStep holds the stage: a loose cell becomes a stem on firm ground, stems
 * create further stems and leaves, and leaves only try to sink. Growth needs liquid, so it ends at
 * the surface.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    private enum KelpStage : byte { Loose, Stem, Leaf }

    /// <summary>Sinks, roots and grows up through a liquid; <c>growStep</c> is its stage.</summary>
    public void MoveKelp(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (Neighbor(pixel, 0, -1).IsEmpty())
        {
            TryDrop(ref pixel, ref rnd);
        }
        else if (pixel.growStep == (byte)KelpStage.Loose)
        {
            // Rooting is tried only in a step in which the cell could not sink.
            if (!TryDrop(ref pixel, ref rnd) && HoldsKelp(Neighbor(pixel, 0, -1)))
                pixel.growStep = (byte)KelpStage.Stem;
        }
        else if (rnd.Chance(0.01f))
        {
            if (pixel.growStep == (byte)KelpStage.Stem)
                GrowKelpStem(pixel, ref rnd);
            else
                TryDrop(ref pixel, ref rnd);
        }
    }

    /// <summary>
    /// Loose kelp gives no hold, so a pile roots from the bottom upwards.
    /// </summary>
    private bool HoldsKelp(in Pixel ground) =>
        ground.Is(Id.Kelp)
            ? ground.growStep != (byte)KelpStage.Loose
            : !IsLiquid(ground) && !PixelFactory.IsNeedFood(ground.materialId);

    private void GrowKelpStem(in Pixel stem, ref XorShiftRandom rnd)
    {
        // The cell below comes first; the one above is tried only if that is not liquid.
        bool grew = TryGrowKelp(ref Neighbor(stem, 0, -1), KelpStage.Stem, ref rnd)
            || TryGrowKelp(ref Neighbor(stem, 0, 1), KelpStage.Stem, ref rnd);
        if (grew && rnd.Chance(0.1f))
            TryGrowKelp(ref Neighbor(stem, rnd.NextSide(), 0), KelpStage.Leaf, ref rnd);
    }

    private bool TryGrowKelp(ref Pixel water, KelpStage stage, ref XorShiftRandom rnd)
    {
        if (!IsLiquid(water))
            return false;

        ChangeInto(ref water, Id.Kelp, ref rnd);
        // Written after ChangeInto, so that the stage given here is the one that stays.
        water.growStep = (byte)stage;
        return true;
    }
}
