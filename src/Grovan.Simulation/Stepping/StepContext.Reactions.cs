/*
 * Resolves what happens when a moving cell meets an occupied one whose material, or its own, has a
 * reaction for the pair. TryReact finds a row, Fires tests its conditions, and React has Transform
 * change both records, which TryReact then writes to the buffer. A true result ends the encounter
 * in Meet, so no displacement by density follows. Feed runs last, for a mover whose own row counts
 * as a meal.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public partial class StepContext
{
    internal const int MealsPerEgg = 20;
    internal const int HighSkyRows = 15;
    internal const int SkyRows = 20;

    /// <summary>Counts a meal. A sated eater lays an egg in its first free neighbour; a bee makes honey.</summary>
    public void Feed(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (++pixel.food < MealsPerEgg)
            return;

        // With no free neighbour the count stays at or above the limit, so the next meal tries
        // again.
        ref Pixel nest = ref FirstFreeNeighbor(pixel, TurnedDirect);
        if (!nest.IsEmpty())
            return;

        // A frog's egg carries the tadpole as its spout element; another eater's carries the
        // eater's own material.
        if (pixel.Is(Id.Bee))
            Make(ref nest, Id.Honey, ref rnd);
        else
            Make(ref nest, Id.Egg, ref rnd).spoutElement = (short)(pixel.Is(Id.Frog) ? (int)Id.Tadpole : pixel.materialId);
        pixel.food = 0;
    }

    /// <summary>Tries the mover's row for the target, then the target's row for the mover.</summary>
    internal bool TryReact(ref Pixel mover, ref Pixel cell, Encounter encounter, ref XorShiftRandom rnd)
    {
        // Both materials are read before React changes the records, so the rows used later still
        // belong to the elements that met.
        ElementMaterial moverMaterial = MaterialOf(mover);
        ElementMaterial targetMaterial = MaterialOf(cell);
        // The encounter already knows which of the two has a row, which spares a look into the other's table.
        int moverRow = (encounter & Encounter.MoverReacts) != 0 ? moverMaterial.FindReaction(targetMaterial.id) : -1;
        int targetRow = (encounter & Encounter.TargetReacts) != 0 ? targetMaterial.FindReaction(moverMaterial.id) : -1;
        bool moverOwns = moverRow >= 0 && Fires(moverMaterial.reactions[moverRow], mover, cell, mover.y, ref rnd);
        // The direct flag is tested after Fires, so a target row that is refused for it has
        // already used its chance draw.
        bool targetOwns = !moverOwns
            && targetRow >= 0
            && Fires(targetMaterial.reactions[targetRow], cell, mover, mover.y, ref rnd)
            && targetMaterial.reactions[targetRow].isDirect != 1;
        if (!moverOwns && !targetOwns)
            return false;

        // A copy, because a cell can meet its own older self in the buffer.
        Pixel target = cell;
        if (moverOwns)
            React(moverMaterial.reactions[moverRow], ref mover, ref target, ref rnd);
        else
            React(targetMaterial.reactions[targetRow], ref target, ref mover, ref rnd);

        // CheckAggregateState writes a record only when it changes it, so the other case is
        // written here. The target goes second and prevails if both share a place.
        if (!CheckAggregateState(ref mover, ref rnd))
            UpdatePixel(mover);
        if (!CheckAggregateState(ref target, ref rnd))
            UpdatePixel(target);
        if (moverOwns && moverMaterial.reactions[moverRow].func == 1 && !mover.IsEmpty())
            Feed(ref mover, ref rnd);
        return true;
    }

    /// <summary>
    /// A chance of 0 fires without a draw. At a height of 100, sky layer 1 needs the mover at row
    /// 80 or above, and layers 2 to 4 need row 85. Temperature limits look at the owner alone,
    /// while power may come from either cell.
    /// </summary>
    internal bool Fires(in ReactionInfo row, in Pixel owner, in Pixel other, int moverY, ref XorShiftRandom rnd) =>
        (row.chance == 0 || rnd.Chance(row.chance))
        && (row.skyLayer != 1 || moverY >= BufferHeight - SkyRows)
        && (row.skyLayer is not (2 or 3 or 4) || moverY >= BufferHeight - HighSkyRows)
        && (row.conditionTempMin != 1 || owner.temperature >= row.tempMin)
        && (row.conditionTempMax != 1 || owner.temperature <= row.tempMax)
        && (row.needPower != 1 || owner.electricCharge > 0 || other.electricCharge > 0);

    /// <summary>
    /// The first half of the row goes to its owner, even when that is the target.
    /// </summary>
    internal void React(in ReactionInfo row, ref Pixel owner, ref Pixel other, ref XorShiftRandom rnd)
    {
        Transform(ref owner, row.elem1, row.attributeType1, row.attributeValue1, row.temp1, ref rnd);
        Transform(ref other, row.elem2, row.attributeType2, row.attributeValue2, row.temp2, ref rnd);
    }

    internal void Transform(ref Pixel pixel, Id result, byte attributeType, ushort attribute, float heat, ref XorShiftRandom rnd)
    {
        // A cell that already is the result keeps its other fields; otherwise Make starts it
        // afresh, so the attribute and heat must come afterwards.
        if (result == Id.Empty)
            ClearPixel(ref pixel);
        else if (!pixel.Is(result))
            Make(ref pixel, result, ref rnd);

        if (attributeType != 0)
            (pixel.reactionAttributeType, pixel.reactionAttributeValue) = (attributeType, (short)attribute);
        pixel.temperature += heat;
    }
}
