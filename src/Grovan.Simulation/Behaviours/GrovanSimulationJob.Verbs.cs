/*
 * Carries out the verbs of custom materials. ReadTiles passes Act one action and one position at a
 * time; Act either alters the grid at once, through helpers such as TryAlter, TryAnnihilate and
 * Detonate, or only notes a wish in the PatternRun, such as a swap, a hold, a flip or a cell to
 * leave behind. The working record of the acting cell is separate from its cell in the grid, so a
 * change to the middle tile has to be copied back into it. Tests for a fitting target come before
 * random draws, and reordering them would shift the random sequence.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{

    /// <summary>
    /// Both coordinates must differ: seen from (3, 3), (4, 4) is diagonal and (4, 3) is not, nor is
    /// the cell itself.
    /// </summary>
    private static bool IsDiagonalTo(in Pixel pixel, in Pixel other) => pixel.x != other.x && pixel.y != other.y;

    private static void ChooseProduct(ref Id choice, BehaviourAction action, ref XorShiftRandom rnd)
    {
        // An action without products leaves an earlier choice standing; otherwise the last action
        // read wins.
        if (action.biProductArray.Length > 0)
            choice = rnd.Pick(action.biProductArray);
    }

    /// <summary>
    /// With a product list, only its first entry is stuck to; with an empty one, any occupied cell
    /// of another material that is not on the ignore list.
    /// </summary>
    private static bool SticksTo(in Pixel target, ElementMaterial own, BehaviourAction action) =>
        target.IsOccupied()
        && target.materialId != own.id
        && !own.behaviourIgnoreMap.Contains(target.materialId)
        && (action.biProductArray.Length == 0 || target.Is(action.biProductArray[0]));

    private static void LearnClone(ref Pixel cloner, ElementMaterial own, in Pixel target)
    {
        if (!target.IsOccupied() || own.behaviourIgnoreMap.Contains(target.materialId))
            return;

        bool isFellow = target.materialId == own.id;
        // A fellow that has learnt nothing yet has nothing to teach. One that has passes its
        // material on, so knowledge spreads through touching cloners.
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
    private bool Act(
        ref Pixel pixel, ElementMaterial own, BehaviourAction action, Int2 at, ref PatternRun run, ref XorShiftRandom rnd)
    {
        ref Pixel target = ref CellAt(at.x, at.y);
        bool isSelf = pixel.IsAt(at.x, at.y);
        switch (action.type)
        {
            // The tile is only noted here, so later tiles of the pattern still find the cells in
            // their places.
            case Verb.Swap when IsChosen(target, action) && Overcomes(target, ref rnd):
                run.Swaps.Add(at);
                break;
            case Verb.Change or Verb.Heating or Verb.Cooling or Verb.Create or Verb.Delete or Verb.SelfCreate:
            // The guard belongs to this label alone. A cloner that has learnt its material makes
            // copies here; one that has not falls to the learning case below.
            case Verb.CloneOnTouch when pixel.clone != 0:
                // TryAlter writes to the grid cell; without the copy, the rest of the pattern
                // would go on with the state from before the change.
                if (TryAlter(ref target, pixel, own, action, isSelf, ref rnd) && isSelf)
                    pixel = target;
                break;
            case Verb.CloneOnTouch:
                LearnClone(ref pixel, own, target);
                break;
            // On the middle tile it goes off unconditionally, elsewhere only on touching a border
            // or a cell of another material that is neither empty nor gas.
            case Verb.Explode when isSelf || target.IsBorder() || IsTrigger(target, own):
                Detonate(ref pixel, own, action, at, ref rnd);
                run.IsHeld = true;
                break;
            case Verb.SupportAll:
                // Counted for empty tiles too, so three support tiles with two occupied give 3
                // needed and 2 found.
                run.SupportsNeeded++;
                run.SupportsFound += target.IsOccupied() ? 1 : 0;
                break;
            case Verb.SupportAny when target.IsOccupied():
            case Verb.Stick when SticksTo(target, own, action):
                run.IsHeld = true;
                break;
            case Verb.Electrify when IsChosen(target, action) && MaterialOf(target).electricConductivity > 0:
                TryCharge(ref target, MaterialOf(target).electricConductivity, ref rnd);
                break;
            case Verb.KeepTemp when isSelf:
                pixel.temperature = own.startTemperature;
                break;
            case Verb.DeleteTargetAndSelf:
                // Once the cell has destroyed itself along with its target, the tile's other
                // actions have nothing left to act for.
                return !TryAnnihilate(ref pixel, ref target, own, action, ref rnd);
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
                run.FlipX = Toggled(run.FlipX);
                break;
            case Verb.FlipY when isSelf && own.flipY:
                run.FlipY = Toggled(run.FlipY);
                break;
            case Verb.Smash when target.IsOccupied() && Overcomes(target, ref rnd):
                BreakPixel(ref target, ref rnd);
                break;
        }

        return true;
    }

    /// <summary>Turns the mover round, along the axes that its material lets it flip, when the target is in its way.</summary>
    private void Reflect(in Pixel target, ElementMaterial own, ref PatternRun run)
    {
        if (target.IsEmpty() && target.materialId != own.id && !IsPowder(target))
            return;

        run.FlipX = own.flipX ? Toggled(run.FlipX) : run.FlipX;
        run.FlipY = own.flipY ? Toggled(run.FlipY) : run.FlipY;
    }

    /// <summary>The verbs whose result, on the middle tile, also replaces the working record.</summary>
    /// <returns>Whether the target changed.</returns>
    private bool TryAlter(
        ref Pixel target, in Pixel pixel, ElementMaterial own, BehaviourAction action, bool isSelf, ref XorShiftRandom rnd)
    {
        // The list may be empty, and each verb has its own answer: Change does nothing, Create
        // makes the cell's own material and Cooling takes off one degree.
        Id[] products = action.biProductArray;
        bool isOwnKind = target.materialId == own.id;
        switch (action.type)
        {
            case Verb.Change when CanChange(target, action):
                // The draw is taken on the middle tile as well, though its result does not count
                // there: a cell can always change itself.
                if (!Overcomes(target, ref rnd) && !isSelf)
                    return false;
                ChangeInto(ref target, rnd.Pick(products), ref rnd);
                return true;
            // A cell warms itself and other materials but not its fellows. Cooling follows the
            // same rule.
            case Verb.Heating when IsChosen(target, action) && (!isOwnKind || isSelf):
                target.temperature += 1f;
                return true;
            case Verb.Cooling when IsChosen(target, action) && (!isOwnKind || isSelf):
                // The first product is read as a number of degrees, not as a material: a value of
                // 5 cools by 5.
                target.temperature -= products.Length > 0 ? (int)products[0] : 1;
                return true;
            case Verb.Create when target.IsEmpty():
                MakeAsWarmAs(pixel, ref target, products.Length > 0 ? rnd.Pick(products) : (Id)own.id, ref rnd);
                return true;
            case Verb.CloneOnTouch when target.IsEmpty():
                MakeAsWarmAs(pixel, ref target, (Id)pixel.clone, ref rnd);
                return true;
            // Unlike Create, this does not hand on the maker's temperature.
            case Verb.SelfCreate when target.IsEmpty():
                Make(ref target, (Id)own.id, ref rnd);
                return true;
            // Fellows at a diagonal are spared, while those in the same row or column, and the
            // cell itself, can be deleted.
            case Verb.Delete when IsChosen(target, action) && !(isOwnKind && IsDiagonalTo(pixel, target)):
                if (!Overcomes(target, ref rnd))
                    return false;
                ClearPixel(ref target);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether a <c>Change</c> takes the target in hand; one that does not has no effect and takes no draw.</summary>
    private static bool CanChange(in Pixel target, BehaviourAction action) =>
        action.biProductArray.Length > 0 && !target.IsBorder() && action.AppliesTo(target.materialId);

    private static bool IsChosen(in Pixel target, BehaviourAction action) =>
        target.IsOccupied() && action.AppliesTo(target.materialId);

    /// <summary>Takes one draw and tells whether it beats the target's fortification.</summary>
    private bool Overcomes(in Pixel target, ref XorShiftRandom rnd) => rnd.NextFloat() > MaterialOf(target).fortification;

    private bool IsTrigger(in Pixel target, ElementMaterial own) =>
        !target.IsEmpty() && target.materialId != own.id && !IsGas(target);

    private void MakeAsWarmAs(in Pixel maker, ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        Make(ref cell, element, ref rnd).temperature = maker.temperature;
        // Has to follow the temperature, so that the new cell's state is judged by the maker's
        // warmth.
        CheckAggregateState(ref cell, ref rnd);
    }

    private bool TryAnnihilate(
        ref Pixel pixel, ref Pixel target, ElementMaterial own, BehaviourAction action, ref XorShiftRandom rnd)
    {
        // Being diagonal also rules out the middle tile, so a cell is never its own victim.
        bool isVictim = IsChosen(target, action)
            && target.materialId != own.id
            && !own.behaviourIgnoreMap.Contains(target.materialId)
            && IsDiagonalTo(pixel, target);
        if (!isVictim || !Overcomes(target, ref rnd))
            return false;

        ClearPixel(ref target);
        // The cell may have been emptied already by an earlier action; the result is true all the
        // same.
        if (!pixel.IsEmpty())
            Erase(ref pixel);
        return true;
    }

    private void Detonate(ref Pixel pixel, ElementMaterial own, BehaviourAction action, Int2 at, ref XorShiftRandom rnd)
    {
        // The four bombs below raise their own sound flag; for any other material DoExplosion is
        // told to play the sound.
        bool hasOwnSound = true;
        switch ((Id)own.id)
        {
            case Id.Bomb: Sounds.hasBomb = 1; break;
            case Id.C4: Sounds.hasC4 = 1; break;
            case Id.ColdBomb: Sounds.hasColdBomb = 1; break;
            case Id.DirtyBomb: Sounds.hasDirtyBomb = 1; break;
            default: hasOwnSound = false; break;
        }

        DoExplosion(at.x, at.y, own.explosion, action, ref rnd, playSound: !hasOwnSound);
        // A material with fortification 1, within 0.001, outlasts its own blast and can go off
        // again; at 0.99 it is cleared.
        if (!pixel.IsEmpty() && MathF.Abs(own.fortification - 1f) > 0.001f)
            ClearPixel(ref pixel);
    }
}
