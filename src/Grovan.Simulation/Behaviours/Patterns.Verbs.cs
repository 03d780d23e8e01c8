/*
 * Carries out the single actions of a pattern, apart from the moves and reflections that are noted
 * elsewhere. `Act` looks up the target cell and dispatches on the verb: some verbs alter the grid
 * at once through `TryAlter`, `TryAnnihilate` or `Detonate`, others only record a wish or a hold
 * in the `PatternRun` for use after the last tile. The small predicates (`IsChosen`, `CanChange`,
 * `Overcomes`, `IsTrigger`) decide whether a target qualifies. `Overcomes` consumes a random draw,
 * so its place in a condition matters.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Behaviours;

internal static partial class Patterns
{

    /// <summary>
    /// Within a 3×3 pattern this holds for the four corner tiles, and not for the sides or the
    /// middle.
    /// </summary>
    internal static bool IsDiagonalTo(in Pixel pixel, in Pixel other) => pixel.x != other.x && pixel.y != other.y;

    /// <summary>
    /// An empty product list leaves the earlier choice standing; otherwise the latest action to run
    /// wins.
    /// </summary>
    internal static void ChooseProduct(ref Id choice, BehaviourAction action, ref XorShiftRandom rnd)
    {
        if (action.biProductArray.Length > 0)
            choice = rnd.Pick(action.biProductArray);
    }

    /// <summary>
    /// Only the first product counts as a filter. With an empty list, any occupied cell sticks
    /// unless it is of the same material or on the ignore map.
    /// </summary>
    internal static bool SticksTo(in Pixel target, ElementMaterial own, BehaviourAction action) =>
        target.IsOccupied()
        && target.materialId != own.id
        && !own.behaviourIgnoreMap.Contains(target.materialId)
        && (action.biProductArray.Length == 0 || target.Is(action.biProductArray[0]));

    /// <summary>
    /// A cloner takes the material that it touches, or the choice of a fellow cloner that has
    /// already learnt one, so a choice passes along a chain of cloners. A `clone` of 0 means
    /// nothing learnt yet, and such a fellow is passed over.
    /// </summary>
    internal static void LearnClone(ref Pixel cloner, ElementMaterial own, in Pixel target)
    {
        if (!target.IsOccupied() || own.behaviourIgnoreMap.Contains(target.materialId))
            return;

        bool isFellow = target.materialId == own.id;
        if (isFellow && target.clone == 0)
            return;

        cloner.clone = isFellow ? target.clone : (ushort)target.materialId;
        cloner.temperature = target.temperature;
    }

    /// <summary>
    /// Applies one action to the cell at a position. The moves and <c>Reflect</c>, the commonest verbs, are taken by
    /// <see cref="ReadTiles"/> itself.
    /// </summary>
    /// <param name="own">The material that the cell had when its pattern began.</param>
    /// <returns>False when the rest of the tile's actions are to be skipped.</returns>
    internal static bool Act(StepContext ctx,
        ref Pixel pixel, ElementMaterial own, BehaviourAction action, Int2 at, ref PatternRun run, ref XorShiftRandom rnd)
    {
        ref Pixel target = ref ctx.CellAt(at.x, at.y);
        bool isSelf = pixel.IsAt(at.x, at.y);
        switch (action.type)
        {
            case Verb.Swap when IsChosen(target, action) && Overcomes(ctx, target, ref rnd):
                run.Swaps.Add(at);
                break;
            case Verb.Change or Verb.Heating or Verb.Cooling or Verb.Create or Verb.Delete or Verb.SelfCreate:
            // The `when` belongs to `CloneOnTouch` alone. A cloner that knows its material makes
            // copies here; one that does not falls to the later case and learns.
            case Verb.CloneOnTouch when pixel.clone != 0:
                // `pixel` is a working record beside the grid cell. A change to the middle tile is
                // made in the grid, so it must be copied back, or the rest of the run would go on
                // with the old state.
                if (TryAlter(ctx, ref target, pixel, own, action, isSelf, ref rnd) && isSelf)
                    pixel = target;
                break;
            case Verb.CloneOnTouch:
                LearnClone(ref pixel, own, target);
                break;
            // On the middle tile the action explodes without any trigger; on other tiles it needs
            // a border or a cell that `IsTrigger` accepts.
            case Verb.Explode when isSelf || target.IsBorder() || IsTrigger(ctx, target, own):
                Detonate(ctx, ref pixel, own, action, at, ref rnd);
                run.IsHeld = true;
                break;
            case Verb.SupportAll:
                // Counts tiles wanted and tiles found. With two such tiles and one occupied the
                // cell is not held by them; `SupportAny` below needs just one.
                run.SupportsNeeded++;
                run.SupportsFound += target.IsOccupied() ? 1 : 0;
                break;
            case Verb.SupportAny when target.IsOccupied():
            case Verb.Stick when SticksTo(target, own, action):
                run.IsHeld = true;
                break;
            case Verb.Electrify when IsChosen(target, action) && ctx.MaterialOf(target).electricConductivity > 0:
                StepContext.TryCharge(ref target, ctx.MaterialOf(target).electricConductivity, ref rnd);
                break;
            case Verb.KeepTemp when isSelf:
                pixel.temperature = own.startTemperature;
                break;
            case Verb.DeleteTargetAndSelf:
                // Negated because success must skip the rest of the tile: the target has been
                // cleared and the cell itself is gone.
                return !TryAnnihilate(ctx, ref pixel, ref target, own, action, ref rnd);
            case Verb.ChangeAfterMoveSecondary:
                ChooseProduct(ref run.ChangeAfterSecondary, action, ref rnd);
                break;
            case Verb.LeaveBehind:
                ChooseProduct(ref run.LeaveBehind, action, ref rnd);
                break;
            case Verb.LeaveWhenMovePrimary:
                ChooseProduct(ref run.LeaveOnPrimary, action, ref rnd);
                break;
            case Verb.LeaveWhenMoveSecondary:
                ChooseProduct(ref run.LeaveOnSecondary, action, ref rnd);
                break;
            case Verb.FlipX when isSelf && own.flipX:
                run.FlipX = StepContext.Toggled(run.FlipX);
                break;
            case Verb.FlipY when isSelf && own.flipY:
                run.FlipY = StepContext.Toggled(run.FlipY);
                break;
            case Verb.Smash when target.IsOccupied() && Overcomes(ctx, target, ref rnd):
                ctx.BreakPixel(ref target, ref rnd);
                break;
        }

        return true;
    }

    /// <summary>Turns the mover round, along the axes that its material lets it flip, when the target is in its way.</summary>
    internal static void Reflect(StepContext ctx, in Pixel target, ElementMaterial own, ref PatternRun run)
    {
        // Gas and cells of the mover's own material also count as being in the way, since any
        // target that is not empty passes this test.
        if (target.IsEmpty() && target.materialId != own.id && !ctx.IsPowder(target))
            return;

        // Toggles the pending flips, not the cell's own, so two blocked `Reflect` tiles in one run
        // cancel each other out.
        run.FlipX = own.flipX ? StepContext.Toggled(run.FlipX) : run.FlipX;
        run.FlipY = own.flipY ? StepContext.Toggled(run.FlipY) : run.FlipY;
    }

    /// <summary>The verbs whose result, on the middle tile, also replaces the working record.</summary>
    /// <returns>Whether the target changed.</returns>
    internal static bool TryAlter(StepContext ctx,
        ref Pixel target, in Pixel pixel, ElementMaterial own, BehaviourAction action, bool isSelf, ref XorShiftRandom rnd)
    {
        Id[] products = action.biProductArray;
        bool isOwnKind = target.materialId == own.id;
        switch (action.type)
        {
            case Verb.Change when CanChange(target, action):
                // The draw comes first and is used up even on the middle tile, where its outcome
                // is then ignored: a cell's fortification does not stop it from changing itself.
                if (!Overcomes(ctx, target, ref rnd) && !isSelf)
                    return false;
                ctx.ChangeInto(ref target, rnd.Pick(products), ref rnd);
                return true;
            // Fellow cells are left alone, but the cell may heat itself; cooling follows the same
            // rule.
            case Verb.Heating when IsChosen(target, action) && (!isOwnKind || isSelf):
                target.temperature += 1f;
                return true;
            case Verb.Cooling when IsChosen(target, action) && (!isOwnKind || isSelf):
                // The first product's number serves here as the degrees to take off, not as a
                // material. An empty list takes off 1.
                target.temperature -= products.Length > 0 ? (int)products[0] : 1;
                return true;
            case Verb.Create when target.IsEmpty():
                // Without products the cell makes more of its own material.
                MakeAsWarmAs(ctx, pixel, ref target, products.Length > 0 ? rnd.Pick(products) : (Id)own.id, ref rnd);
                return true;
            case Verb.CloneOnTouch when target.IsEmpty():
                MakeAsWarmAs(ctx, pixel, ref target, (Id)pixel.clone, ref rnd);
                return true;
            case Verb.SelfCreate when target.IsEmpty():
                ctx.Make(ref target, (Id)own.id, ref rnd);
                return true;
            // A cell may delete its own kind on the sides, and itself, but not across a corner.
            case Verb.Delete when IsChosen(target, action) && !(isOwnKind && IsDiagonalTo(pixel, target)):
                if (!Overcomes(ctx, target, ref rnd))
                    return false;
                StepContext.ClearPixel(ref target);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether a <c>Change</c> takes the target in hand; one that does not has no effect and takes no draw.</summary>
    internal static bool CanChange(in Pixel target, BehaviourAction action) =>
        action.biProductArray.Length > 0 && !target.IsBorder() && action.AppliesTo(target.materialId);

    internal static bool IsChosen(in Pixel target, BehaviourAction action) =>
        target.IsOccupied() && action.AppliesTo(target.materialId);

    /// <summary>Takes one draw and tells whether it beats the target's fortification.</summary>
    internal static bool Overcomes(StepContext ctx, in Pixel target, ref XorShiftRandom rnd) =>
        rnd.NextFloat() > ctx.MaterialOf(target).fortification;

    internal static bool IsTrigger(StepContext ctx, in Pixel target, ElementMaterial own) =>
        !target.IsEmpty() && target.materialId != own.id && !ctx.IsGas(target);

    internal static void MakeAsWarmAs(StepContext ctx, in Pixel maker, ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        // The maker's temperature goes in before the state check, so that the new cell is judged
        // by the heat it inherits.
        ctx.Make(ref cell, element, ref rnd).temperature = maker.temperature;
        ctx.CheckAggregateState(ref cell, ref rnd);
    }

    internal static bool TryAnnihilate(StepContext ctx,
        ref Pixel pixel, ref Pixel target, ElementMaterial own, BehaviourAction action, ref XorShiftRandom rnd)
    {
        // Victims are limited to the corner tiles and to other materials that the ignore map does
        // not list.
        bool isVictim = IsChosen(target, action)
            && target.materialId != own.id
            && !own.behaviourIgnoreMap.Contains(target.materialId)
            && IsDiagonalTo(pixel, target);
        if (!isVictim || !Overcomes(ctx, target, ref rnd))
            return false;

        StepContext.ClearPixel(ref target);
        if (!pixel.IsEmpty())
            ctx.Erase(ref pixel);
        return true;
    }

    internal static void Detonate(
        StepContext ctx, ref Pixel pixel, ElementMaterial own, BehaviourAction action, Int2 at, ref XorShiftRandom rnd)
    {
        // These four materials raise a sound flag of their own, so the explosion is told to stay
        // silent; the others use its sound.
        bool hasOwnSound = true;
        switch ((Id)own.id)
        {
            case Id.Bomb: ctx.Sounds.hasBomb = 1; break;
            case Id.C4: ctx.Sounds.hasC4 = 1; break;
            case Id.ColdBomb: ctx.Sounds.hasColdBomb = 1; break;
            case Id.DirtyBomb: ctx.Sounds.hasDirtyBomb = 1; break;
            default: hasOwnSound = false; break;
        }

        ctx.DoExplosion(at.x, at.y, own.explosion, action, ref rnd, playSound: !hasOwnSound);
        // A material whose fortification lies within 0.001 of 1 survives its own explosion. The
        // emptiness test covers a cell that is already gone by then.
        if (!pixel.IsEmpty() && MathF.Abs(own.fortification - 1f) > 0.001f)
            StepContext.ClearPixel(ref pixel);
    }
}
