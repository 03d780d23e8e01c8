using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    /// <summary>Trades the places of two records and writes both.</summary>
    /// <returns>False when they are at the same place.</returns>
    public bool SwapPixel(ref Pixel pixel, ref Pixel target)
    {
        if (pixel.IsAt(target.x, target.y))
            return false;

        (pixel.x, pixel.y, target.x, target.y) = (target.x, target.y, pixel.x, pixel.y);
        UpdatePixel(pixel);
        UpdatePixel(target);
        return true;
    }

    /// <summary>Moves into a free cell, or reacts with an occupied one, or else tries to displace it by density.</summary>
    /// <param name="leaveBehind">The element made where the mover was, when it moves into a free cell; 0 is none.</param>
    /// <returns>Whether the mover moved or a reaction fired. A reaction leaves the mover where it is.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryMove(ref Pixel pixel, int targetX, int targetY, ref XorShiftRandom rnd, int leaveBehind = 0)
    {
        if (!InBounds(targetX, targetY))
            return false;

        ref Pixel target = ref Cell(targetX, targetY);
        if (target.IsEmpty())
            return leaveBehind == 0 ? TakePlace(ref pixel, ref target) : MoveAndLeave(ref pixel, target, leaveBehind, ref rnd);

        Encounter encounter = _encounters[pixel.materialId * GrovanConfig.ElementCount + target.materialId];
        return encounter != Encounter.Blocked && Meet(ref pixel, ref target, encounter, ref rnd);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryStep(ref Pixel pixel, int dx, int dy, ref XorShiftRandom rnd, Id leaveBehind = Id.Empty) =>
        TryMove(ref pixel, pixel.x + dx, pixel.y + dy, ref rnd, (int)leaveBehind);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryStep(ref Pixel pixel, Int2 offset, ref XorShiftRandom rnd) =>
        TryStep(ref pixel, offset.x, offset.y, ref rnd);

    /// <summary>Tries a step to row y − 1, whichever way gravity pulls.</summary>
    internal bool TryDrop(ref Pixel pixel, ref XorShiftRandom rnd) => TryStep(ref pixel, 0, -1, ref rnd);

    /// <summary>Tries the offsets in random order, with one draw for each try, until one succeeds.</summary>
    internal bool TryStepsInRandomOrder(ref Pixel pixel, ReadOnlySpan<Int2> offsets, ref XorShiftRandom rnd)
    {
        for (var order = new RandomOrder(offsets.Length); order.HasNext;)
        {
            if (TryStep(ref pixel, offsets[order.Next(ref rnd)], ref rnd))
                return true;
        }

        return false;
    }

    internal bool Meet(ref Pixel pixel, ref Pixel target, Encounter encounter, ref XorShiftRandom rnd)
    {
        if ((encounter & Encounter.MayReact) != 0 && TryReact(ref pixel, ref target, encounter, ref rnd))
            return true;
        if ((encounter & Encounter.Denser) == 0)
            return false;

        float moverDensity = TraitsOf(pixel).Density;
        float targetDensity = TraitsOf(target).Density;
        return rnd.Chance((moverDensity - targetDensity) / (moverDensity + targetDensity))
            && (encounter & Encounter.MayDisplace) != 0
            && TakePlace(ref pixel, ref target);
    }

    /// <summary><see cref="SwapPixel"/> for a target that is a cell of the buffer itself, without the copy.</summary>
    internal bool TakePlace(ref Pixel pixel, ref Pixel target)
    {
        (int fromX, int fromY, int toX, int toY) = (pixel.x, pixel.y, target.x, target.y);
        if (fromX == toX && fromY == toY)
            return false;

        ref Pixel vacated = ref Cell(fromX, fromY);
        vacated = target;
        (vacated.x, vacated.y) = (fromX, fromY);
        target = pixel;
        (target.x, target.y) = (pixel.x, pixel.y) = (toX, toY);
        return true;
    }

    internal bool MoveAndLeave(ref Pixel pixel, in Pixel target, int leaveBehind, ref XorShiftRandom rnd)
    {
        Pixel trail = PixelFactory.CreatePixel(target.x, target.y, leaveBehind, ref rnd);
        return SwapPixel(ref pixel, ref trail);
    }
}
