using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// How powders, liquids and gases move. All of it follows gravity.
public sealed partial class GrovanSimulationJob
{
    private const float GasFadeChance = 0.05f;
    private const float MoltenFlameChance = 0.0215f;

    private ReadOnlySpan<Int2> RowBelow => _turnedTiles.AsSpan(0, 3);

    private ReadOnlySpan<Int2> RowAbove => _turnedTiles.AsSpan(6, 3);

    public void MovePowder(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!TryStep(ref pixel, _down, ref rnd))
            TryBothSides(ref pixel, -1, ref rnd);
    }

    public void MoveHardPowder(ref Pixel pixel, ref XorShiftRandom rnd) => TryStep(ref pixel, _down, ref rnd);

    /// <summary>In a step in which its viscosity holds it, a liquid can only fall straight down.</summary>
    public void MoveLiquid(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementMaterial material = MaterialOf(pixel);
        bool flows = material.fluidResistance <= 0 || rnd.NextFloat() * 100f < material.FlowPercent;
        if (!TryStepsInRandomOrder(ref pixel, flows ? RowBelow : RowBelow.Slice(1, 1), ref rnd) && flows)
            TryBothSides(ref pixel, 0, ref rnd);
    }

    public void MoveGas(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!TryStepsInRandomOrder(ref pixel, _turnedDirect, ref rnd))
            TryStepsInRandomOrder(ref pixel, _turnedDiagonal, ref rnd);
    }

    public void MoveSelfDeleteGas(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(GasFadeChance))
            ClearPixel(ref pixel);
        else
            MoveGas(ref pixel, ref rnd);
    }

    /// <summary>A gas that rises whenever it can.</summary>
    public void MoveGasV2(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!TryStepsInRandomOrder(ref pixel, RowAbove, ref rnd))
            TryStepsInRandomOrder(ref pixel, [_left, _down, _right], ref rnd);
    }

    public void MoveMolten(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref Neighbor(pixel, _up);
        if (above.IsEmpty() && rnd.Chance(MoltenFlameChance))
            Make(ref above, Id.Fire, ref rnd);
        MoveLiquid(ref pixel, ref rnd);
    }

    /// <summary>A liquid that keeps flowing the same way until it is blocked; <c>flipX</c> is set for left.</summary>
    public void MoveMegaFluid(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryStep(ref pixel, _down, ref rnd))
            return;

        Int2 side = pixel.flipX != 0 ? _left : _right;
        var slope = new Int2(side.x, _down.y);
        if (rnd.Chance(0.5f))
        {
            if (TryStep(ref pixel, side, ref rnd))
                return;

            pixel.flipX = Toggled(pixel.flipX);
            TryStep(ref pixel, slope, ref rnd);
        }
        else if (!TryStep(ref pixel, slope, ref rnd) && !TryStep(ref pixel, side, ref rnd))
        {
            pixel.flipX = Toggled(pixel.flipX);
        }
    }

    /// <summary>A liquid that sets into concrete. No routine value selects it.</summary>
    public void MoveCement(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        MoveLiquid(ref pixel, ref rnd);
        if (pixel.lifeTime > 100 && rnd.Chance(0.1f))
            ChangeInto(ref pixel, Id.Concrete, ref rnd);
    }

    /// <summary>Does nothing, and no routine value selects it.</summary>
    public static void MoveSensor(ref Pixel pixel, ref XorShiftRandom rnd)
    {
    }

    /// <summary>Tries left and right on one row of the gravity frame; one draw says which comes first.</summary>
    private void TryBothSides(ref Pixel pixel, int dy, ref XorShiftRandom rnd)
    {
        // Arithmetic in place of a branch, which would be mispredicted for every other resting cell.
        int side = (rnd.NextFloat() > 0.5f ? 1 : 0) * 2 - 1;
        if (!TryStep(ref pixel, Turned(side, dy), ref rnd))
            TryStep(ref pixel, Turned(-side, dy), ref rnd);
    }
}
