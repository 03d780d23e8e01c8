/*
 * Turns a ray cell into a single strike on the cells below it, and handles the short-lived flash
 * and pointer cells. The heat, freeze and destruction rays share Sweep, which takes its marks and
 * sparks from a Beam and returns the cell that stopped it; the caller then heats, chills or
 * converts that cell and clears the ray. The god ray has its own loop, since it goes on through
 * solid cells and hands them to Bless. Both loops leave flashes through MakeRayFlash, whose
 * attributeValue MoveFlash later reads as the fade length.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A ray sweeps its column down to the floor in one step, whichever way gravity pulls, and is gone.
internal static class Rays
{
    internal const float HotRayTemperature = 3500f;
    internal const float ColdRayTemperature = -100f;

    internal static readonly Beam HeatBeam = new(Id.Smoke, new(255, 0, 0), HotRayTemperature);
    internal static readonly Beam FreezeBeam = new(Id.ColdFire, new(0, 255, 255), ColdRayTemperature);
    /// <summary>
    /// Immolation doesn't stop this beam, and it is also what MoveDestructionRay makes of the cell
    /// it hits, so a later ray passes that cell and reaches deeper.
    /// </summary>
    internal static readonly Beam DestructionBeam = new(Id.Smoke, new(255, 0, 137), HotRayTemperature, Id.Immolation);

    /// <summary>Passes through everything but another god ray, blessing it.</summary>
    public static void MoveGodRay(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        for (int y = pixel.y - 1; y >= 0 && !ctx.CellAt(pixel.x, y).Holds(Id.GodRay); y--)
        {
            ref Pixel cell = ref ctx.CellAt(pixel.x, y);
            if (cell.IsEmpty())
            {
                if (y == 0)
                    ctx.Make(ref cell, Id.Bless, ref rnd);
                else if (rnd.NextFloat() <= 0.1f)
                    MakeRayFlash(ctx, pixel, ref cell, ref rnd);
            }
            else if (!cell.Is(Id.Flash))
            {
                // The loop has already passed the cell above, so the new mark is not blessed by
                // the same ray.
                if (!ctx.IsGas(cell))
                    ctx.MakeIfFree(ref ctx.Neighbor(cell, 0, 1), Id.Bless, ref rnd);
                if (!rnd.Chance(0.1f))
                    Bless(ctx, ref cell, ref rnd);
            }
        }

        StepContext.ClearPixel(ref pixel);
    }

    public static void MoveHeatRay(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(ctx, pixel, HeatBeam, ref rnd);
        if (hit.Is(Id.HeatRay))
            hit.temperature = HotRayTemperature;
        else if (hit.IsOccupied())
            ctx.AddHeat(ref hit, 100f, ref rnd);
        StepContext.ClearPixel(ref pixel);
    }

    public static void MoveFreezeRay(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(ctx, pixel, FreezeBeam, ref rnd);
        if (hit.IsOccupied())
        {
            ctx.MakeIfFree(ref ctx.Neighbor(hit, 0, 1), Id.ColdFire, ref rnd);
            if (hit.Is(Id.FreezeRay))
                hit.temperature = ColdRayTemperature;
            else
                ctx.AddHeat(ref hit, -25f, ref rnd);
        }

        StepContext.ClearPixel(ref pixel);
    }

    public static void MoveDestructionRay(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(ctx, pixel, DestructionBeam, ref rnd);
        if (hit.Is(Id.DestructionRay))
            hit.temperature = HotRayTemperature;
        else if (hit.IsOccupied())
            ctx.ChangeKeepingColor(ref hit, Id.Immolation, ref rnd);
        StepContext.ClearPixel(ref pixel);
    }

    /// <summary>
    /// Puts out, cools and discharges a cell, and may turn it into what its reaction with itself makes.
    /// A material that ignores itself is immune.
    /// </summary>
    public static void Bless(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const float Mild = 100f;
        ElementMaterial material = ctx.MaterialOf(pixel);
        if (material.behaviourIgnoreMap.Contains(material.id))
            return;

        if (pixel.IsBurning() && !material.isNatureBurn)
            StepContext.PutOut(ref pixel);
        if (pixel.temperature > Mild)
        {
            // Halves the distance to 100, so repeated blessings take 500 to 300, 200 and 150 but
            // never below 100. The new temperature can change the material's state, and a cell
            // emptied by that has nothing left to bless.
            pixel.temperature = (pixel.temperature + Mild) / 2f;
            if (ctx.CheckAggregateState(ref pixel, ref rnd) && !pixel.IsOccupied())
                return;
        }

        StepContext.Discharge(ref pixel);
        // Looked up again because the state check may have given the cell another material, whose
        // own reactions count from here on.
        material = ctx.MaterialOf(pixel);
        int row = material.FindReaction(material.id);
        if (row >= 0 && rnd.Chance(0.25f))
        {
            Id cure = material.reactions[row].elem2;
            if (cure == Id.Empty)
                StepContext.ClearPixel(ref pixel);
            else if (!pixel.Is(cure))
                ctx.ChangeInto(ref pixel, cure, ref rnd);
        }

        ctx.UpdatePixel(pixel);
    }

    /// <summary>Fades out over <c>attributeValue</c> steps; without a fade length it is gone in a step or two.</summary>
    public static void MoveFlash(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const int FaintestAlpha = 12;
        int fadeSteps = pixel.attributeValue;
        // With a fade length of 7, a lifeTime above 7 gives 1 - 2/5 = 0.6 here, and the 0.75 draw
        // below brings that to 0.45 per step. Lengths divisible by 5 give 1.
        bool mayVanish = fadeSteps < 1 || (pixel.lifeTime > fadeSteps && rnd.Chance(1f - fadeSteps % 5 / 5f));
        // A flash that stays gets its alpha from lifeTime: with a length of 4 it is 191 at
        // lifeTime 1 and 0 at lifeTime 4, which meets the FaintestAlpha test on the next call.
        if ((rnd.Chance(0.75f) && mayVanish) || pixel.a <= FaintestAlpha)
            StepContext.ClearPixel(ref pixel);
        else if (fadeSteps >= 1)
            pixel.a = (byte)(255f * Math.Clamp(1f - (float)pixel.lifeTime / fadeSteps, 0f, 1f));
    }

    /// <summary>
    /// Outlives the step in which its lifeTime is still 0 and is cleared on the first call after
    /// that.
    /// </summary>
    public static void MovePointer(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > 0)
            StepContext.ClearPixel(ref pixel);
    }

    /// <summary>Runs down from the ray's own cell through air and gases, leaving sparks.</summary>
    /// <returns>The cell that stops the beam, or the border cell when it reaches the floor.</returns>
    internal static ref Pixel Sweep(StepContext ctx, in Pixel ray, Beam beam, ref XorShiftRandom rnd)
    {
        // Starting at the ray's own cell means that this cell must itself pass the gas test for
        // the beam to go on.
        for (int y = ray.y; y >= 0; y--)
        {
            ref Pixel cell = ref ctx.CellAt(ray.x, y);
            if (!cell.IsEmpty())
            {
                // AlsoPasses is null for the heat and freeze beams; an id never equals null, so
                // any occupying cell that isn't a gas stops them.
                if (!ctx.IsGas(cell) && (Id)cell.materialId != beam.AlsoPasses)
                    return ref cell;
            }
            else if (y == 0)
            {
                ctx.Make(ref cell, beam.FloorMark, ref rnd);
            }
            else if (rnd.NextFloat() <= 0.05f)
            {
                MakeRayFlash(ctx, ray, ref cell, ref rnd);
                cell.SetRgb(beam.SparkColor);
                cell.temperature = beam.SparkTemperature;
            }
        }

        return ref ctx.Border;
    }

    /// <summary>The further from the ray, the longer the flash lasts.</summary>
    internal static void MakeRayFlash(StepContext ctx, in Pixel ray, ref Pixel cell, ref XorShiftRandom rnd) =>
        ctx.Make(ref cell, Id.Flash, ref rnd).attributeValue = (short)((ray.y - cell.y) / 8);

    internal sealed record Beam(Id FloorMark, Color32 SparkColor, float SparkTemperature, Id? AlsoPasses = null);
}
