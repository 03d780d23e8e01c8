/*
 * Runs the tile patterns that describe how a material behaves. `MoveCustom` finds the plan, has
 * `ReadTiles` carry out or note its actions in a `PatternRun`, and then lets `MakeOfferedMove` try
 * the noted swaps and moves. Movement waits until the tiles are read, because a support or an
 * explosion on a late tile can still hold the cell. Flips collected on the way are written back at
 * the end.
 */
using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static partial class Patterns
{
    /// <summary>Runs a 3×3 pattern: first the actions of all nine tiles, then at most one swap or move.</summary>
    public static void MoveCustom(StepContext ctx, ref Pixel pixel, BehaviourAction[][] methodMap, ref XorShiftRandom rnd)
    {
        ElementMaterial material = ctx.MaterialOf(pixel);
        // The arrays are compared by reference, so the material's own maps reuse their ready
        // plans, while any other array has a new plan built on each call.
        PatternPlan plan = methodMap == material.methodMap ? material.Pattern
            : methodMap == material.methodPoweredMap ? material.PoweredPattern
            : new PatternPlan(methodMap);
        MoveCustom(ctx, ref pixel, plan, ref rnd);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static void MoveCustom(StepContext ctx, ref Pixel pixel, PatternPlan plan, ref XorShiftRandom rnd)
    {
        if (plan.IsEmpty)
            return;

        var run = new PatternRun { FlipX = pixel.flipX, FlipY = pixel.flipY };
        ReadTiles(ctx, ref pixel, plan, ref run, ref rnd);
        // An action may have used the cell up; neither a move nor the flips may then be written to
        // it.
        if (pixel.IsEmpty())
            return;

        // Being held prevents only the move. The flips are still stored, so a stuck cell can turn
        // round.
        if (!run.StaysInPlace)
            MakeOfferedMove(ctx, ref pixel, run, ref rnd);
        (pixel.flipX, pixel.flipY) = (run.FlipX, run.FlipY);
    }

    /// <summary>The ending of the routines that also have a pattern: it runs if the cell is still there.</summary>
    internal static void RunOwnPattern(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.IsOccupied())
            MoveCustom(ctx, ref pixel, ctx.MaterialOf(pixel).Pattern, ref rnd);
    }

    /// <summary>The tiles in order, each mirrored as the cell was when its turn began.</summary>
    internal static void ReadTiles(StepContext ctx, ref Pixel pixel, PatternPlan plan, ref PatternRun run, ref XorShiftRandom rnd)
    {
        // Material and mirrored plan are fixed before the loop, so a change to the cell midway
        // does not switch the pattern being read.
        ElementMaterial own = ctx.MaterialOf(pixel);
        ReadOnlySpan<PlannedAction> actions = plan.For(pixel.flipX, pixel.flipY);
        for (int i = 0; i < actions.Length; i++)
        {
            ref readonly PlannedAction planned = ref actions[i];
            // A chance of 0 means that the action runs unconditionally, and without using a draw.
            if (planned.Chance != 0 && !rnd.Chance(planned.Chance))
                continue;

            Int2 at = new Int2(pixel.x, pixel.y) + ctx.TurnedTiles[planned.Place];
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
                    Reflect(ctx, ctx.CellAt(at.x, at.y), own, ref run);
                    break;
                // Filters out changes that would have no effect before the call to `Act`.
                // `TryAlter` makes the same test, so the result and the draws stay the same.
                case CustomBehaviourType.Change when !CanChange(ctx.CellAt(at.x, at.y), planned.Action):
                    break;
                default:
                    if (!Act(ctx, ref pixel, own, planned.Action, at, ref run, ref rnd))
                        i = planned.NextTile - 1;
                    break;
            }
        }
    }

    internal static void MakeOfferedMove(StepContext ctx, ref Pixel pixel, in PatternRun run, ref XorShiftRandom rnd)
    {
        // A trail named for this kind of move takes precedence over the general `LeaveBehind`.
        Id primaryTrail = run.LeaveOnPrimary != Id.Empty ? run.LeaveOnPrimary : run.LeaveBehind;
        Id secondaryTrail = run.LeaveOnSecondary != Id.Empty ? run.LeaveOnSecondary : run.LeaveBehind;
        // Swaps come before primary moves, and both before secondary ones; the first success ends
        // the search. Only a secondary move can trigger the change of material below.
        if (TrySwapWithAny(ctx, ref pixel, run.Swaps, ref rnd)
            || TryMoveToAny(ctx, ref pixel, run.PrimaryMoves, primaryTrail, ref rnd))
        {
            return;
        }

        if (TryMoveToAny(ctx, ref pixel, run.SecondaryMoves, secondaryTrail, ref rnd) && run.ChangeAfterSecondary != Id.Empty)
            ctx.ChangeInto(ref pixel, run.ChangeAfterSecondary, ref rnd);
    }

    internal static bool TrySwapWithAny(
        StepContext ctx, ref Pixel pixel, in PatternRun.TargetList targets, ref XorShiftRandom rnd)
    {
        for (var order = new RandomOrder(targets.Count); order.HasNext;)
        {
            (ushort x, ushort y) = targets[order.Next(ref rnd)];
            ref Pixel target = ref ctx.CellAt(x, y);
            // Occupancy is tested again, since a later action may have emptied the cell after it
            // was noted. The first occupied target settles the result: if `TakePlace` fails, no
            // other swap is tried and the primary moves get their turn.
            if (target.IsOccupied())
                return ctx.TakePlace(ref pixel, ref target);
        }

        return false;
    }

    internal static bool TryMoveToAny(
        StepContext ctx, ref Pixel pixel, in PatternRun.TargetList targets, Id trail, ref XorShiftRandom rnd)
    {
        for (var order = new RandomOrder(targets.Count); order.HasNext;)
        {
            (ushort x, ushort y) = targets[order.Next(ref rnd)];
            // Unlike a swap, a refused move goes on to the next noted position, until one succeeds
            // or none is left.
            if (ctx.TryMove(ref pixel, x, y, ref rnd, (int)trail))
                return true;
        }

        return false;
    }
}
