/*
 * Carries out the 3×3 patterns that describe a material's behaviour as data. MoveCustom finds the
 * prepared plan, ReadTiles works through its actions, and MakeOfferedMove then picks from the
 * targets they collected. PatternRun is the state they share: moves, swaps, trails and new flips
 * are noted there first, so what one tile decides about movement takes effect only after all have
 * been read.
 */
using System.Runtime.CompilerServices;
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
        ElementMaterial material = MaterialOf(pixel);
        // The maps are compared by reference. Only the material's own two arrays find a ready
        // plan; any other array, even with equal content, has one built on each call.
        PatternPlan plan = methodMap == material.methodMap ? material.Pattern
            : methodMap == material.methodPoweredMap ? material.PoweredPattern
            : new PatternPlan(methodMap);
        MoveCustom(ref pixel, plan, ref rnd);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void MoveCustom(ref Pixel pixel, PatternPlan plan, ref XorShiftRandom rnd)
    {
        if (plan.IsEmpty)
            return;

        // The flips are worked on as copies and written back at the end, so a turn made by one
        // tile does not mirror the tiles after it.
        var run = new PatternRun { FlipX = pixel.flipX, FlipY = pixel.flipY };
        ReadTiles(ref pixel, plan, ref run, ref rnd);
        // An action may have used the cell up; then there is nothing left to move or turn.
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
            MoveCustom(ref pixel, MaterialOf(pixel).Pattern, ref rnd);
    }

    /// <summary>The tiles in order, each mirrored as the cell was when its turn began.</summary>
    private void ReadTiles(ref Pixel pixel, PatternPlan plan, ref PatternRun run, ref XorShiftRandom rnd)
    {
        ElementMaterial own = MaterialOf(pixel);
        ReadOnlySpan<PlannedAction> actions = plan.For(pixel.flipX, pixel.flipY);
        for (int i = 0; i < actions.Length; i++)
        {
            ref readonly PlannedAction planned = ref actions[i];
            // A chance of 0 stands for an action without a draw, not for one that never happens.
            if (planned.Chance != 0 && !rnd.Chance(planned.Chance))
                continue;

            Int2 at = new Int2(pixel.x, pixel.y) + _turnedTiles[planned.Place];
            switch (planned.Type)
            {
                // The commonest verbs, which only take note of the target.
                case CustomBehaviourType.MovePrimary:
                    run.PrimaryMoves.Add(at);
                    break;
                case CustomBehaviourType.MoveSecondary:
                    run.SecondaryMoves.Add(at);
                    break;
                case CustomBehaviourType.Reflect:
                    Reflect(CellAt(at.x, at.y), own, ref run);
                    break;
                // An impossible change is dropped here, without the call to Act, and the tile's
                // next action follows.
                case CustomBehaviourType.Change when !CanChange(CellAt(at.x, at.y), planned.Action):
                    break;
                default:
                    // False ends this tile. With a NextTile of 6, i becomes 5 and the loop raises
                    // it to 6. NextTile must lie beyond the present index, or actions would
                    // repeat.
                    if (!Act(ref pixel, own, planned.Action, at, ref run, ref rnd))
                        i = planned.NextTile - 1;
                    break;
            }
        }
    }

    private void MakeOfferedMove(ref Pixel pixel, in PatternRun run, ref XorShiftRandom rnd)
    {
        // A trail given for one kind of move wins over the general one; Empty means that none was
        // given.
        Id primaryTrail = run.LeaveOnPrimary != Id.Empty ? run.LeaveOnPrimary : run.LeaveBehind;
        Id secondaryTrail = run.LeaveOnSecondary != Id.Empty ? run.LeaveOnSecondary : run.LeaveBehind;
        // Swaps come before primary moves and those before secondary ones; the first success ends
        // the turn.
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
            // The first occupied target settles it: if TakePlace fails there, the remaining swaps
            // are not tried and the moves get their chance.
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
            // Unlike a swap, a failed move goes on to the next target in random order; an empty
            // list gives false.
            if (TryMove(ref pixel, x, y, ref rnd, (int)trail))
                return true;
        }

        return false;
    }
}
