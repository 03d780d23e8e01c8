using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// A ray sweeps its column down to the floor in one step, whichever way gravity pulls, and is gone.
public sealed partial class GrovanSimulationJob
{
    private const float HotRayTemperature = 3500f;
    private const float ColdRayTemperature = -100f;

    private static readonly Beam HeatBeam = new(Id.Smoke, new(255, 0, 0), HotRayTemperature);
    private static readonly Beam FreezeBeam = new(Id.ColdFire, new(0, 255, 255), ColdRayTemperature);
    private static readonly Beam DestructionBeam = new(Id.Smoke, new(255, 0, 137), HotRayTemperature, Id.Immolation);

    /// <summary>Passes through everything but another god ray, blessing it.</summary>
    public void MoveGodRay(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        for (int y = pixel.y - 1; y >= 0 && !CellAt(pixel.x, y).Holds(Id.GodRay); y--)
        {
            ref Pixel cell = ref CellAt(pixel.x, y);
            if (cell.IsEmpty())
            {
                if (y == 0)
                    Make(ref cell, Id.Bless, ref rnd);
                else if (rnd.NextFloat() <= 0.1f)
                    MakeRayFlash(pixel, ref cell, ref rnd);
            }
            else if (!cell.Is(Id.Flash))
            {
                if (!IsGas(cell))
                    MakeIfFree(ref Neighbor(cell, 0, 1), Id.Bless, ref rnd);
                if (!rnd.Chance(0.1f))
                    Bless(ref cell, ref rnd);
            }
        }

        ClearPixel(ref pixel);
    }

    public void MoveHeatRay(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(pixel, HeatBeam, ref rnd);
        if (hit.Is(Id.HeatRay))
            hit.temperature = HotRayTemperature;
        else if (hit.IsOccupied())
            AddHeat(ref hit, 100f, ref rnd);
        ClearPixel(ref pixel);
    }

    public void MoveFreezeRay(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(pixel, FreezeBeam, ref rnd);
        if (hit.IsOccupied())
        {
            MakeIfFree(ref Neighbor(hit, 0, 1), Id.ColdFire, ref rnd);
            if (hit.Is(Id.FreezeRay))
                hit.temperature = ColdRayTemperature;
            else
                AddHeat(ref hit, -25f, ref rnd);
        }

        ClearPixel(ref pixel);
    }

    public void MoveDestructionRay(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel hit = ref Sweep(pixel, DestructionBeam, ref rnd);
        if (hit.Is(Id.DestructionRay))
            hit.temperature = HotRayTemperature;
        else if (hit.IsOccupied())
            ChangeKeepingColor(ref hit, Id.Immolation, ref rnd);
        ClearPixel(ref pixel);
    }

    /// <summary>
    /// Puts out, cools and discharges a cell, and may turn it into what its reaction with itself makes.
    /// A material that ignores itself is immune.
    /// </summary>
    public void Bless(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const float Mild = 100f;
        ElementMaterial material = MaterialOf(pixel);
        if (material.behaviourIgnoreMap.Contains(material.id))
            return;

        if (pixel.IsBurning() && !material.isNatureBurn)
            PutOut(ref pixel);
        if (pixel.temperature > Mild)
        {
            pixel.temperature = (pixel.temperature + Mild) / 2f;
            if (CheckAggregateState(ref pixel, ref rnd) && !pixel.IsOccupied())
                return;
        }

        Discharge(ref pixel);
        material = MaterialOf(pixel);
        int row = material.FindReaction(material.id);
        if (row >= 0 && rnd.Chance(0.25f))
        {
            Id cure = material.reactions[row].elem2;
            if (cure == Id.Empty)
                ClearPixel(ref pixel);
            else if (!pixel.Is(cure))
                ChangeInto(ref pixel, cure, ref rnd);
        }

        UpdatePixel(pixel);
    }

    /// <summary>Fades out over <c>attributeValue</c> steps; without a fade length it is gone in a step or two.</summary>
    public static void MoveFlash(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const int FaintestAlpha = 12;
        int fadeSteps = pixel.attributeValue;
        bool mayVanish = fadeSteps < 1 || (pixel.lifeTime > fadeSteps && rnd.Chance(1f - fadeSteps % 5 / 5f));
        if ((rnd.Chance(0.75f) && mayVanish) || pixel.a <= FaintestAlpha)
            ClearPixel(ref pixel);
        else if (fadeSteps >= 1)
            pixel.a = (byte)(255f * Math.Clamp(1f - (float)pixel.lifeTime / fadeSteps, 0f, 1f));
    }

    public static void MovePointer(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > 0)
            ClearPixel(ref pixel);
    }

    /// <summary>Runs down from the ray's own cell through air and gases, leaving sparks.</summary>
    /// <returns>The cell that stops the beam, or the border cell when it reaches the floor.</returns>
    private ref Pixel Sweep(in Pixel ray, Beam beam, ref XorShiftRandom rnd)
    {
        for (int y = ray.y; y >= 0; y--)
        {
            ref Pixel cell = ref CellAt(ray.x, y);
            if (!cell.IsEmpty())
            {
                if (!IsGas(cell) && (Id)cell.materialId != beam.AlsoPasses)
                    return ref cell;
            }
            else if (y == 0)
            {
                Make(ref cell, beam.FloorMark, ref rnd);
            }
            else if (rnd.NextFloat() <= 0.05f)
            {
                MakeRayFlash(ray, ref cell, ref rnd);
                cell.SetRgb(beam.SparkColor);
                cell.temperature = beam.SparkTemperature;
            }
        }

        return ref _border;
    }

    /// <summary>The further from the ray, the longer the flash lasts.</summary>
    private void MakeRayFlash(in Pixel ray, ref Pixel cell, ref XorShiftRandom rnd) =>
        Make(ref cell, Id.Flash, ref rnd).attributeValue = (short)((ray.y - cell.y) / 8);

    internal sealed record Beam(Id FloorMark, Color32 SparkColor, float SparkTemperature, Id? AlsoPasses = null);
}
