using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    /// <summary>Runs a 3×3 pattern: first the actions of all nine tiles, then at most one swap or move.</summary>
    public void MoveCustom(ref Pixel pixel, BehaviourAction[][] methodMap, ref XorShiftRandom rnd)
    {
        if (methodMap.Length == 0)
            return;

        var run = new PatternRun { FlipX = pixel.flipX, FlipY = pixel.flipY };
        ReadTiles(ref pixel, methodMap, ref run, ref rnd);
        if (pixel.IsEmpty())
            return;

        if (!run.StaysInPlace)
            MakeOfferedMove(ref pixel, run, ref rnd);
        (pixel.flipX, pixel.flipY) = (run.FlipX, run.FlipY);
    }

    /// <summary>The ending of the routines that also have a pattern: it runs if the cell is still there.</summary>
    private void RunOwnPattern(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.IsOccupied())
            MoveCustom(ref pixel, MaterialOf(pixel).methodMap, ref rnd);
    }

    private void ReadTiles(ref Pixel pixel, BehaviourAction[][] tiles, ref PatternRun run, ref XorShiftRandom rnd)
    {
        ElementMaterial own = MaterialOf(pixel);
        int mirrorX = pixel.flipX == 1 ? -1 : 1;
        int mirrorY = pixel.flipY == 1 ? -1 : 1;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                foreach (BehaviourAction action in tiles[TileIndex(dx * mirrorX, dy * mirrorY)])
                {
                    if (action.type == CustomBehaviourType.None || (action.chance != 0 && !rnd.Chance(action.chance)))
                        continue;
                    if (!Act(ref pixel, own, action, new Int2(pixel.x, pixel.y) + Turned(dx, dy), ref run, ref rnd))
                        break;
                }
            }
        }
    }

    private void MakeOfferedMove(ref Pixel pixel, in PatternRun run, ref XorShiftRandom rnd)
    {
        Id primaryTrail = run.LeaveOnPrimary != Id.Empty ? run.LeaveOnPrimary : run.LeaveBehind;
        Id secondaryTrail = run.LeaveOnSecondary != Id.Empty ? run.LeaveOnSecondary : run.LeaveBehind;
        if (TrySwapWithAny(ref pixel, run.Swaps, ref rnd) || TryMoveToAny(ref pixel, run.PrimaryMoves, primaryTrail, ref rnd))
            return;

        if (TryMoveToAny(ref pixel, run.SecondaryMoves, secondaryTrail, ref rnd) && run.ChangeAfterSecondary != Id.Empty)
            ChangeInto(ref pixel, run.ChangeAfterSecondary, ref rnd);
    }

    private bool TrySwapWithAny(ref Pixel pixel, in PatternRun.TargetList targets, ref XorShiftRandom rnd)
    {
        for (var order = new RandomOrder(targets.Count); order.HasNext;)
        {
            (ushort x, ushort y) = targets[order.Next(ref rnd)];
            ref Pixel target = ref CellAt(x, y);
            if (target.IsOccupied())
                return TakePlace(ref pixel, ref target);
        }

        return false;
    }

    private bool TryMoveToAny(ref Pixel pixel, in PatternRun.TargetList targets, Id trail, ref XorShiftRandom rnd)
    {
        for (var order = new RandomOrder(targets.Count); order.HasNext;)
        {
            (ushort x, ushort y) = targets[order.Next(ref rnd)];
            if (TryMove(ref pixel, x, y, ref rnd, (int)trail))
                return true;
        }

        return false;
    }
}
