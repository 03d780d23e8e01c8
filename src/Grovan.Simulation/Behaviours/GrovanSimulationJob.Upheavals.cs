/*
 * Runs earthquakes and tsunamis, each from a single cell that falls, lands and then works on a
 * growing area around itself until its radius reaches its limit and the cell is cleared. Shake
 * breaks and lifts what lies in an ellipse; RaiseWave fills a rectangle with liquid and disturbs
 * solid cells less often. Both absorb others of their kind through SwallowRival, which lengthens
 * their own life. The radius must stay 0 until landing, because that value alone selects the
 * falling phase.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// Quakes and waves keep their radius in growStep (0 while they fall) and its limit in attributeValue.
public sealed partial class GrovanSimulationJob
{
    public const int MaxQuakeRadius = 50;
    public const int MaxWaveRadius = 40;

    public void MoveEarthquake(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!CheckWeaponStreamPass())
            return;

        if (pixel.growStep == 0)
        {
            // Landing only sets the limit and radius 1; the shaking starts with the next pass. A
            // tsunami, by contrast, raises its first wave in the pass in which it lands.
            if (!TryDrop(ref pixel, ref rnd))
                (pixel.attributeValue, pixel.growStep) = ((short)(35 + rnd.NextInt(10)), 1);
        }
        else if (pixel.growStep >= pixel.attributeValue)
        {
            ClearPixel(ref pixel);
        }
        else
        {
            Shake(ref pixel, ref rnd);
            if (pixel.growStep < MaxGrowStep)
                pixel.growStep++;
        }
    }

    /// <summary>Raises a wall of the light liquid that it lands on (<c>clone</c>), or else of water.</summary>
    public void MoveTsunami(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // The landing is tried only at radius 0, and a failed one ends the pass before the limit
        // is looked at.
        if (!CheckWeaponStreamPass() || (pixel.growStep == 0 && !TryLandTsunami(ref pixel, ref rnd)))
            return;

        if (pixel.growStep >= pixel.attributeValue)
        {
            ClearPixel(ref pixel);
            return;
        }

        RaiseWave(ref pixel, ref rnd);
        pixel.growStep++;
    }

    private static void SwallowRival(ref Pixel pixel, ref Pixel rival, int maxLimit)
    {
        // The scanned area includes its own centre, where the disaster would otherwise clear
        // itself.
        if (rival.IsAt(pixel.x, pixel.y))
            return;

        // A quake with limit 44 reaches 47 and then 50 with two rivals; a third is cleared without
        // adding anything.
        pixel.attributeValue = (short)Math.Min(pixel.attributeValue + 3, maxLimit);
        ClearPixel(ref rival);
    }

    /// <summary>Works through an ellipse twice as wide as high.</summary>
    private void Shake(ref Pixel quake, ref XorShiftRandom rnd)
    {
        int halfWidth = quake.growStep;
        int halfHeight = halfWidth / 2;
        // Rows run from the bottom up, so a cell lifted by one row can be met again in the next
        // and rise further in the same pass.
        for (int dy = -halfHeight; dy <= halfHeight; dy++)
        {
            // At radius 1 the half height is 0 and only row 0 is visited; the special case avoids
            // dividing 0 by 0 there.
            float rise = dy == 0 ? 0f : (float)(dy * dy) / (halfHeight * halfHeight);
            for (int dx = -halfWidth; dx <= halfWidth; dx++)
            {
                ref Pixel cell = ref Neighbor(quake, dx, dy);
                // At radius 10 the half height is 5: in row 2, dx 9 gives 0.16 + 0.81 and is
                // inside, while dx 10 gives 1.16 and is skipped.
                if (cell.IsBorder() || rise + (float)(dx * dx) / (halfWidth * halfWidth) > 1f)
                    continue;

                // Tested before breaking and lifting, so that neither the quake's own cell nor a
                // rival is shaken.
                if (cell.Holds(Id.Earthquake))
                {
                    SwallowRival(ref quake, ref cell, MaxQuakeRadius);
                    continue;
                }

                TryBreakIfBrittle(ref cell, 0.25f, ref rnd);
                // The draw comes before the test, so cells that cannot move use one up as well;
                // RaiseWave does it the other way round.
                if (rnd.NextFloat() <= 0.66f && IsLoose(cell))
                    UpdatePixel(Lift(cell, ref rnd));
            }
        }
    }

    private bool TryLandTsunami(ref Pixel wave, ref XorShiftRandom rnd)
    {
        if (TryDrop(ref wave, ref rnd))
            return false;

        ref Pixel ground = ref Neighbor(wave, 0, -1);
        // On top of another tsunami it does not start but stays at radius 0 and tries again in a
        // later pass.
        if (ground.Holds(Id.Tsunami))
            return false;

        wave.clone = (ushort)(Absorbers.IsLightLiquid(this, ground) ? ground.materialId : (int)Id.Water);
        wave.attributeValue = (short)(20 + rnd.NextInt(10));
        wave.growStep = 1;
        Sounds.hasTsunami = 1;
        return true;
    }

    /// <summary>Works through a rectangle twice as high as wide.</summary>
    private void RaiseWave(ref Pixel wave, ref XorShiftRandom rnd)
    {
        int halfHeight = wave.growStep;
        // Radius 1 gives a column 3 high and 1 wide, radius 20 a block 41 high and 21 wide.
        int halfWidth = halfHeight / 2;
        for (int dy = -halfHeight; dy <= halfHeight; dy++)
        {
            for (int dx = -halfWidth; dx <= halfWidth; dx++)
            {
                ref Pixel cell = ref Neighbor(wave, dx, dy);
                if (cell.IsEmpty())
                {
                    Make(ref cell, wave.clone == 0 ? Id.Water : (Id)wave.clone, ref rnd);
                }
                else if (cell.Is(Id.Tsunami))
                {
                    // The wave's own cell comes through here too and is left alone by
                    // SwallowRival.
                    SwallowRival(ref wave, ref cell, MaxWaveRadius);
                }
                else if (!cell.IsBorder())
                {
                    TryBreakIfBrittle(ref cell, 0.1f, ref rnd);
                    if (IsLoose(cell) && rnd.Chance(0.1f))
                        Lift(cell, ref rnd);
                }
            }
        }
    }

    private bool IsLoose(in Pixel cell) => !cell.IsEmpty() && MaterialOf(cell).IsMovable();

    /// <summary>Tries to move a copy of the cell up by one row.</summary>
    /// <returns>The copy, wherever it ended up.</returns>
    private Pixel Lift(Pixel cell, ref XorShiftRandom rnd)
    {
        TryStep(ref cell, 0, 1, ref rnd);
        return cell;
    }

    /// <summary>Takes one draw against the disaster's factor, scaled by the fortification unless that is 0.</summary>
    private void TryBreak(ref Pixel cell, float factor, ref XorShiftRandom rnd)
    {
        float fortification = MaterialOf(cell).fortification;
        if (rnd.Chance(fortification == 0 ? factor : factor * fortification))
            BreakPixel(ref cell, ref rnd);
    }

    /// <summary>The same, but a material without a break list takes no draw.</summary>
    private void TryBreakIfBrittle(ref Pixel cell, float factor, ref XorShiftRandom rnd)
    {
        if (MaterialOf(cell).breakIntoBuffer.Length > 0)
            TryBreak(ref cell, factor, ref rnd);
    }
}
