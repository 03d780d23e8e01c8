/*
 * Holds the step routines of materials that react to temperature, to free air beside them or to
 * the cells they touch. Most follow one path: move if the material moves here at all, test the
 * condition, take a random draw, then change into another material or vanish. The draws spread a
 * change over many steps, so a heap reacts cell by cell. Temperatures that belong to a new
 * material are set after the change.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// Materials that change with heat, with air or with what they touch.
public sealed partial class GrovanSimulationJob
{
    private const float AirReactionChance = 0.005f;

    public void MoveBlackHole(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in _turnedDirect)
        {
            ref Pixel neighbor = ref Neighbor(pixel, offset);
            // Other black holes are spared; without that test two neighbours would wipe each other
            // out.
            if (neighbor.IsOccupied() && neighbor.materialId != pixel.materialId)
                ClearPixel(ref neighbor);
        }
    }

    public void MoveCookedMeat(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature > 150f && rnd.Chance(0.0025f) && Neighbor(pixel, 0, -1).IsEmpty())
            ChangeInto(ref pixel, Id.Grease, ref rnd);
    }

    /// <summary>Falls fast and is gone when it lands, unless on other hail. It may smash a powder that it hits.</summary>
    public void MoveHail(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Up to three cells a step. The chain breaks at the first failed drop, so a landing is
        // dealt with in the same step.
        if (TryDrop(ref pixel, ref rnd) && TryDrop(ref pixel, ref rnd) && TryDrop(ref pixel, ref rnd))
            return;

        ref Pixel ground = ref Neighbor(pixel, 0, -1);
        if (ground.Holds(Id.Hail))
            return;

        // The powder must lose the contest first; then it is broken, or cleared if BreakPixel
        // reports that it could not be.
        if (ground.IsOccupied() && IsPowder(ground) && Patterns.Overcomes(this, ground, ref rnd) && !BreakPixel(ref ground, ref rnd))
            ClearPixel(ref ground);
        ClearPixel(ref pixel);
    }

    public void MoveOil(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveLiquid(this, ref pixel, ref rnd);
        if (pixel.IsBurning() || pixel.temperature <= 90f || !rnd.Chance(0.001f))
            return;

        // Oil at 120 degrees gives propane, at 150 molten plastic and at 300 lamp oil, as each
        // limit belongs to the hotter range.
        Id fraction = pixel.temperature switch { < 150f => Id.Propane, < 300f => Id.MoltenPlastic, _ => Id.LampOil };
        ChangeInto(ref pixel, fraction, ref rnd);
    }

    public void MoveLampOil(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveLiquid(this, ref pixel, ref rnd);
        if (pixel.temperature > 500f)
            Kindle(ref pixel);
    }

    public void MoveTin(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature < 13.2f && rnd.Chance(0.0005f))
            ChangeInto(ref pixel, Id.MetalScrap, ref rnd);
    }

    public void MoveSodium(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MovePowder(this, ref pixel, ref rnd);
        // Tested after the move, so the air that counts is that around the new place.
        if (ReactsWithAir(pixel, ref rnd))
            ClearPixel(ref pixel);
    }

    public void MoveCalcium(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ReactsWithAir(pixel, ref rnd))
            ChangeInto(ref pixel, Id.Quicklime, ref rnd);
    }

    /// <summary>In air it turns to limestone while cool, and shines when white-hot.</summary>
    public void MoveQuicklime(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.temperature < 200f)
        {
            // Needs at least one free side, then about 20 steps on average. Between 200 and 2400
            // degrees nothing happens.
            if (FirstFreeNeighbor(pixel, DirectNeighborCord).IsEmpty() && rnd.Chance(0.05f))
                ChangeInto(ref pixel, Id.Limestone, ref rnd);
        }
        else if (pixel.temperature > 2400f)
        {
            foreach (Int2 offset in DirectNeighborCord)
            {
                ref Pixel air = ref Neighbor(pixel, offset);
                // The flash takes over the heat of the quicklime, so it is as hot as its source.
                if (air.IsEmpty())
                    Make(ref air, Id.Flash, ref rnd).temperature = pixel.temperature;
            }
        }
    }

    public void MoveThermite(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!pixel.IsBurning())
            return;

        ChangeInto(ref pixel, Id.MoltenThermite, ref rnd);
        pixel.temperature = 2200f;
    }

    public void MoveMoltenThermite(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Flow.MoveMolten(this, ref pixel, ref rnd);
        // Heats itself by a degree a step, which works against what it loses to its surroundings.
        pixel.temperature += 1f;
    }

    public void MoveThunderCloud(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Reset each step before the pattern runs, so heat or cold taken up in between does not
        // last.
        pixel.temperature = 70f;
        Patterns.MoveCustom(this, ref pixel, MaterialOf(pixel).Pattern, ref rnd);
    }

    /// <summary>Fades in over its first steps.</summary>
    public void MoveEmber(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Alpha goes 61, 71 and on to 251, then 255 after 20 steps; the Min keeps the byte from
        // wrapping round.
        pixel.a = (byte)(pixel.lifeTime == 0 ? 61 : Math.Min(pixel.a + 10, byte.MaxValue));
        Patterns.RunOwnPattern(this, ref pixel, ref rnd);
    }

    /// <summary>Takes a draw for each free side, until one succeeds.</summary>
    private bool ReactsWithAir(in Pixel pixel, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in DirectNeighborCord)
        {
            // With four free sides the chance is 1 - 0.995^4, about 2% a step.
            if (Neighbor(pixel, offset).IsEmpty() && rnd.Chance(AirReactionChance))
                return true;
        }

        return false;
    }
}
