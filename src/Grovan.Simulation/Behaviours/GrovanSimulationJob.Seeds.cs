/*
 * Steps the seeds, pollen, nut meat and pumpkins of the simulation, one cell and one step per
 * call, with chances drawn from the generator that the caller passes in. A pumpkin passes through
 * several calls: MovePumpkinSeed climbs off the soil on a stem, adds a leaf and bears a fruit,
 * keeping its place in growStep between steps. The fruit carries its own state in attributeType
 * and flipX, from which MovePumpkin later grows the cluster. Growth waits for a rare draw, and a
 * seed that can still fall does not grow.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    private const float PumpkinGrowthChance = 0.01f;

    internal enum PumpkinStage : byte { Seed, Stem, Leaf }

    public void MoveSeeds(ref Pixel pixel, ref XorShiftRandom rnd) =>
        ChangeInto(ref pixel, PixelFactory.GetRandomSeedMaterial(ref rnd), ref rnd);

    /// <summary>Once it has landed it vanishes, or on soil becomes the seed in <c>spoutElement</c>.</summary>
    public void MovePollen(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel ground = ref Neighbor(pixel, 0, -1);
        if (rnd.Chance(0.01f) && ground.IsOccupied())
        {
            // On soil, 0.01 times 0.5 gives a 0.5 percent chance per step to sprout and the same
            // to vanish; on other ground the full 1 percent vanishes.
            if (!rnd.Chance(0.5f) || !PixelFactory.IsSoil(ground.materialId))
            {
                ClearPixel(ref pixel);
                return;
            }

            ChangeInto(ref pixel, pixel.spoutElement == 0 ? Id.FlowerSeed : (Id)pixel.spoutElement, ref rnd);
        }

        // Also reached straight after sprouting, so the new seed makes a powder move in the same
        // step.
        Flow.MovePowder(this, ref pixel, ref rnd);
    }

    /// <summary>When buried, it works its way up through the soil and leaves nuts and fibre behind.</summary>
    public void MoveNutMeat(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(this, ref pixel, ref rnd);
        // Looked up after the powder move, so that it is the cell over the meat's present place.
        ref Pixel above = ref Neighbor(pixel, 0, 1);
        if (!rnd.Chance(0.005f) || !IsSoil(above))
            return;

        ref Pixel beside = ref Neighbor(pixel, rnd.NextSide(), 0);
        if (IsSoil(beside))
            ChangeInto(ref beside, Id.Nut, ref rnd);
        // The soil has to go first, so that the step up finds an empty cell.
        ClearPixel(ref above);
        TryStep(ref pixel, 0, 1, ref rnd, leaveBehind: Id.Fiber);
    }

    /// <summary>On soil it grows a stem, a leaf and a pumpkin, one at a time; <c>growStep</c> is its stage.</summary>
    public void MovePumpkinSeed(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryDrop(ref pixel, ref rnd) || !rnd.Chance(PumpkinGrowthChance))
            return;

        switch ((PumpkinStage)pixel.growStep)
        {
            case PumpkinStage.Seed:
                RaisePumpkinStem(ref pixel, ref rnd);
                break;
            case PumpkinStage.Stem:
                MakeIfFree(ref Neighbor(pixel, 0, 1), Id.Plant, ref rnd);
                // The stage advances even when the cell above was taken, so a covered seed goes
                // without its leaf but still bears.
                pixel.growStep = (byte)PumpkinStage.Leaf;
                break;
            case PumpkinStage.Leaf:
                BearPumpkin(ref pixel, ref rnd);
                break;
        }
    }

    /// <summary>A fresh pumpkin (<c>attributeType</c> 1) ripens once, into a cluster on the side of <c>flipX</c>.</summary>
    public void MovePumpkin(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.attributeType != 1 || !rnd.Chance(PumpkinGrowthChance))
            return;

        int side = Facing(pixel);
        MakeIfFree(ref Neighbor(pixel, 0, 1), Id.Wood, ref rnd);
        MakeIfFree(ref Neighbor(pixel, side, -1), Id.Pumpkin, ref rnd);
        MakeIfFree(ref Neighbor(pixel, side, 0), Id.Pumpkin, ref rnd);
        // Cleared whether or not any of the three cells was free, which keeps this fruit from
        // ripening twice.
        pixel.attributeType = 0;
    }

    private static bool IsSoil(in Pixel cell) => cell.IsOccupied() && PixelFactory.IsSoil(cell.materialId);

    private void RaisePumpkinStem(ref Pixel seed, ref XorShiftRandom rnd)
    {
        if (!IsSoil(Neighbor(seed, 0, -1)) || !TryStep(ref seed, 0, 1, ref rnd, leaveBehind: Id.Vine))
            return;

        // The seed has climbed by now, so this offset means the cell it left, not the soil tested
        // above.
        ref Pixel stem = ref Neighbor(seed, 0, -1);
        // Without a vine there, the stage stays at Seed and a later step tries again.
        if (!stem.Is(Id.Vine))
            return;

        // MoveVine treats a dead vine as a stem, which neither spreads nor fruits.
        stem.SetIsDead(true);
        seed.growStep = (byte)PumpkinStage.Stem;
    }

    private void BearPumpkin(ref Pixel seed, ref XorShiftRandom rnd)
    {
        int side = rnd.NextSide();
        // Only the first side is tested here; if the other is taken too, the seed ends as a stem
        // without fruit.
        if (!Neighbor(seed, side, 0).IsEmpty())
            side = -side;

        ref Pixel fruit = ref Neighbor(seed, side, 0);
        if (fruit.IsEmpty())
        {
            Make(ref fruit, Id.Pumpkin, ref rnd).attributeType = 1;
            fruit.flipX = (byte)(side < 0 ? 1 : 0);
        }

        ChangeInto(ref seed, Id.Vine, ref rnd);
        seed.SetIsDead(true);
    }
}
