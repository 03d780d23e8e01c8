/*
 * Drives earthquakes and tsunamis, and holds the break and lift helpers that the tornado uses too.
 * Both disasters fall first, take a limit and a radius of 1 on landing, then work through a region
 * around their own cell and widen it by one per call until the radius reaches the limit and they
 * are cleared. Shake breaks and tosses cells, while RaiseWave also fills empty ones with liquid.
 * On meeting another of its kind, a disaster swallows it through SwallowRival, which raises its
 * own limit up to a cap.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Quakes and waves keep their radius in growStep (0 while they fall) and its limit in attributeValue.
internal static class Upheavals
{
    public const int MaxQuakeRadius = 50;
    public const int MaxWaveRadius = 40;

    public static void MoveEarthquake(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!ctx.CheckWeaponStreamPass())
            return;

        if (pixel.growStep == 0)
        {
            // The limit falls between 35 and 44, and the shaking waits for the next call.
            if (!ctx.TryDrop(ref pixel, ref rnd))
                (pixel.attributeValue, pixel.growStep) = ((short)(35 + rnd.NextInt(10)), 1);
        }
        else if (pixel.growStep >= pixel.attributeValue)
        {
            StepContext.ClearPixel(ref pixel);
        }
        else
        {
            Shake(ctx, ref pixel, ref rnd);
            if (pixel.growStep < StepContext.MaxGrowStep)
                pixel.growStep++;
        }
    }

    /// <summary>Raises a wall of the light liquid that it lands on (<c>clone</c>), or else of water.</summary>
    public static void MoveTsunami(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // A wave that lands here goes on to raise radius 1 in the same call, unlike a quake.
        if (!ctx.CheckWeaponStreamPass() || (pixel.growStep == 0 && !TryLandTsunami(ctx, ref pixel, ref rnd)))
            return;

        if (pixel.growStep >= pixel.attributeValue)
        {
            StepContext.ClearPixel(ref pixel);
            return;
        }

        RaiseWave(ctx, ref pixel, ref rnd);
        pixel.growStep++;
    }

    internal static void SwallowRival(ref Pixel pixel, ref Pixel rival, int maxLimit)
    {
        // The scanned region includes the disaster's own cell, which must not clear itself.
        if (rival.IsAt(pixel.x, pixel.y))
            return;

        // A quake's limit of 44 goes to 47 and then 50, where the cap holds it however many rivals
        // follow.
        pixel.attributeValue = (short)Math.Min(pixel.attributeValue + 3, maxLimit);
        StepContext.ClearPixel(ref rival);
    }

    /// <summary>Works through an ellipse twice as wide as high.</summary>
    internal static void Shake(StepContext ctx, ref Pixel quake, ref XorShiftRandom rnd)
    {
        int halfWidth = quake.growStep;
        int halfHeight = halfWidth / 2;
        for (int dy = -halfHeight; dy <= halfHeight; dy++)
        {
            // A radius of 1 gives a half height of 0, so the middle row is set apart to avoid
            // dividing 0 by 0.
            float rise = dy == 0 ? 0f : (float)(dy * dy) / (halfHeight * halfHeight);
            for (int dx = -halfWidth; dx <= halfWidth; dx++)
            {
                ref Pixel cell = ref ctx.Neighbor(quake, dx, dy);
                // At radius 10, the offset (5, 3) gives 0.25 + 0.36 and is inside, while (8, 4)
                // gives 0.64 + 0.64 and is skipped.
                if (cell.IsBorder() || rise + (float)(dx * dx) / (halfWidth * halfWidth) > 1f)
                    continue;

                if (cell.Holds(Id.Earthquake))
                {
                    SwallowRival(ref quake, ref cell, MaxQuakeRadius);
                    continue;
                }

                TryBreakIfBrittle(ctx, ref cell, 0.25f, ref rnd);
                // Looseness is tested after the break, which may have emptied the cell.
                // UpdatePixel gets the copy that Lift returns, since that holds the new position.
                if (rnd.NextFloat() <= 0.66f && IsLoose(ctx, cell))
                    ctx.UpdatePixel(Lift(ctx, cell, ref rnd));
            }
        }
    }

    internal static bool TryLandTsunami(StepContext ctx, ref Pixel wave, ref XorShiftRandom rnd)
    {
        if (ctx.TryDrop(ref wave, ref rnd))
            return false;

        ref Pixel ground = ref ctx.Neighbor(wave, 0, -1);
        // A wave resting on another keeps growStep 0 and tries to land again on its next call.
        if (ground.Holds(Id.Tsunami))
            return false;

        wave.clone = (ushort)(Absorbers.IsLightLiquid(ctx, ground) ? ground.materialId : (int)Id.Water);
        wave.attributeValue = (short)(20 + rnd.NextInt(10));
        wave.growStep = 1;
        ctx.Sounds.hasTsunami = 1;
        return true;
    }

    /// <summary>Works through a rectangle twice as high as wide.</summary>
    internal static void RaiseWave(StepContext ctx, ref Pixel wave, ref XorShiftRandom rnd)
    {
        int halfHeight = wave.growStep;
        int halfWidth = halfHeight / 2;
        for (int dy = -halfHeight; dy <= halfHeight; dy++)
        {
            for (int dx = -halfWidth; dx <= halfWidth; dx++)
            {
                ref Pixel cell = ref ctx.Neighbor(wave, dx, dy);
                if (cell.IsEmpty())
                {
                    ctx.Make(ref cell, wave.clone == 0 ? Id.Water : (Id)wave.clone, ref rnd);
                }
                else if (cell.Is(Id.Tsunami))
                {
                    SwallowRival(ref wave, ref cell, MaxWaveRadius);
                }
                else if (!cell.IsBorder())
                {
                    TryBreakIfBrittle(ctx, ref cell, 0.1f, ref rnd);
                    if (IsLoose(ctx, cell) && rnd.Chance(0.1f))
                        Lift(ctx, cell, ref rnd);
                }
            }
        }
    }

    internal static bool IsLoose(StepContext ctx, in Pixel cell) => !cell.IsEmpty() && ctx.MaterialOf(cell).IsMovable();

    /// <summary>Tries to move a copy of the cell up by one row.</summary>
    /// <returns>The copy, wherever it ended up.</returns>
    internal static Pixel Lift(StepContext ctx, Pixel cell, ref XorShiftRandom rnd)
    {
        // The cell came in by value, so a caller that needs the new position has to use the return
        // value; after a failed step the copy comes back where it was.
        ctx.TryStep(ref cell, 0, 1, ref rnd);
        return cell;
    }

    /// <summary>Takes one draw against the disaster's factor, scaled by the fortification unless that is 0.</summary>
    internal static void TryBreak(StepContext ctx, ref Pixel cell, float factor, ref XorShiftRandom rnd)
    {
        float fortification = ctx.MaterialOf(cell).fortification;
        // A fortification of 0.5 turns the quake's 0.25 into 0.125; as it multiplies the factor, a
        // larger value breaks more readily.
        if (rnd.Chance(fortification == 0 ? factor : factor * fortification))
            ctx.BreakPixel(ref cell, ref rnd);
    }

    /// <summary>The same, but a material without a break list takes no draw.</summary>
    internal static void TryBreakIfBrittle(StepContext ctx, ref Pixel cell, float factor, ref XorShiftRandom rnd)
    {
        if (ctx.MaterialOf(cell).breakIntoBuffer.Length > 0)
            TryBreak(ctx, ref cell, factor, ref rnd);
    }
}
