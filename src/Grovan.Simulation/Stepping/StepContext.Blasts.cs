/*
 * Turns an explosion into changes to the cells around its centre. Both DoExplosion overloads only
 * choose raggedness and breaking, then call Blast, which visits the clipped square within range
 * and gives each cell an energy that falls with distance. Blast fills empty cells itself and
 * passes occupied ones to BlastOccupied, which heats, breaks or replaces them. Cells change in
 * place and draws come from the caller's generator, so visiting order affects the result.
 */
using System.Diagnostics;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    internal const int LoudBlastRange = 6;
    internal const float SmokeEnergy = 0.02f;
    internal const float FillEnergy = 0.2f;
    internal const float BreakEnergy = 0.25f;
    /// <summary>
    /// Matters only to a blast that breaks. Energy never exceeds range / 10 before the material's
    /// share, so at a share of 1 only ranges from 10 up can pass it.
    /// </summary>
    internal const float ConsumeEnergy = 0.9f;

    /// <summary>The blast of a pattern's action: round, and breaking what it does not consume.</summary>
    public void DoExplosion(int x, int y, int range, BehaviourAction action, ref XorShiftRandom rnd, bool playSound) =>
        Blast(new Int2(x, y), range, action.biProductArray, raggedness: 0.66f, breaks: true, ref rnd, playSound);

    /// <summary>The blast of a hand-written routine: more ragged and shorter, and it never breaks a cell.</summary>
    public void DoExplosion(int x, int y, int range, ReadOnlySpan<Id> biProduct, ref XorShiftRandom rnd, bool playSound) =>
        Blast(new Int2(x, y), range, biProduct, raggedness: 1f, breaks: false, ref rnd, playSound);

    internal static Id PickOrFire(ReadOnlySpan<Id> products, ref XorShiftRandom rnd) =>
        products.IsEmpty ? Id.Fire : rnd.Pick(products);

    internal void Blast(
        Int2 centre, int range, ReadOnlySpan<Id> products, float raggedness, bool breaks, ref XorShiftRandom rnd, bool playSound)
    {
        Debug.Assert(range >= 0, "A blast has a range.");
        // In the strip pass, a blast reaching a full strip width or more is dropped whole, with no
        // draws and no sound.
        if (StreamPass == GrovanConfig.StripPass && range > Step - 1)
            return;

        float power = range / 10f;
        for (int x = Math.Max(centre.x - range, 0); x <= Math.Min(centre.x + range, BufferWidth - 1); x++)
        {
            for (int y = Math.Max(centre.y - range, 0); y <= Math.Min(centre.y + range, BufferHeight - 1); y++)
            {
                float scatter = raggedness * rnd.NextFloat();
                float distance = MathF.Sqrt((x - centre.x) * (x - centre.x) + (y - centre.y) * (y - centre.y));
                // Range 6 at distance 3 with scatter 0.1 gives 0.6 × 0.4 = 0.24, enough for a
                // product; scatter 0.3 gives 0.12, smoke. Range 0 would divide zero by zero, hence
                // its own case.
                float energy = range == 0 ? 0f : power * MathF.Max(0f, 1f - (distance / range + scatter));

                ref Pixel cell = ref Cell(x, y);
                if (!cell.IsEmpty())
                    BlastOccupied(ref cell, energy, range, products, breaks, ref rnd);
                else if (energy > FillEnergy)
                    Make(ref cell, PickOrFire(products, ref rnd), ref rnd);
                else if (energy is > SmokeEnergy and < FillEnergy)
                    Make(ref cell, Id.Smoke, ref rnd);
            }
        }

        if (range >= LoudBlastRange && playSound)
            Sounds.hasExplosion = 1;
    }

    internal void BlastOccupied(
        ref Pixel cell, float energy, int range, ReadOnlySpan<Id> products, bool breaks, ref XorShiftRandom rnd)
    {
        ElementMaterial material = MaterialOf(cell);
        if (material.fortification >= 1f)
        {
            CheckAggregateState(ref cell, ref rnd);
            return;
        }

        energy *= material.BlastShare;
        // Above this limit the cell becomes a product, unless the blast breaks, energy is at most
        // ConsumeEnergy and BreakPixel returns true.
        if (energy <= BreakEnergy)
            AddHeat(ref cell, range / 10f * (energy * range), ref rnd);
        else if (!(breaks && energy <= ConsumeEnergy && BreakPixel(ref cell, ref rnd)))
            ChangeInto(ref cell, PickOrFire(products, ref rnd), ref rnd);
    }
}
