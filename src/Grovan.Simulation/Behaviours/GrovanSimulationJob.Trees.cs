/*
 * Grows broadleaved trees from saplings and conifers from pinecones, one cell at a time. The
 * growing tip stays on top: a sapling or cone moves up and leaves wood or branches below it, and
 * those cells then spread by themselves in MoveTreeBranch and MoveEvergreen. A broadleaved tree
 * hands its colour set on through growColorSet, while a conifer hands its remaining size on
 * through growStep. Tips fall first, wait out a settling time and grow only below a temperature
 * limit.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    private const short NoColorSet = -1;
    private const short CommonColorSet = 8;
    private const float TreeGrowthChance = 0.02f;
    private const int TreeSettlingSteps = 50;
    private const float TreeMaxTemperature = 100f;

    private static readonly Int2[] BranchOffsets = [new(-1, 1), new(1, 1), new(0, 1)];

    /// <summary>A first draw below entry i gives the tree colour set i; above them all it gets the common one.</summary>
    private static ReadOnlySpan<float> ColorSetBounds => [0.01f, 0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.45f, 0.5f];

    /// <summary>Climbs on a trunk of its own making, and in old age turns to wood itself.</summary>
    public void MoveSapling(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryStep(ref pixel, _down, ref rnd))
            return;

        // A hit on a tree that is too hot falls through to the ageing test below, while a hit on a
        // young one ends the step.
        if (rnd.Chance(TreeGrowthChance))
        {
            if (pixel.lifeTime <= TreeSettlingSteps)
                return;
            if (pixel.temperature < TreeMaxTemperature)
            {
                // Growth does not depend on this: on ground that is neither soil nor grass the
                // trunk rises without a root.
                TakeRoot(ref Neighbor(pixel, _down), ref rnd);
                GrowTrunk(ref pixel, ref rnd);
                return;
            }
        }

        if (pixel.lifeTime > 1000 && rnd.Chance(0.025f))
            ChangeInto(ref pixel, Id.Wood, ref rnd);
    }

    public void MoveTreeBranch(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const float LeafShare = 0.6f;
        if (pixel.IsBurning())
            return;

        // A branch that got no set from a tree takes the common one, which its own side branches
        // then copy.
        if (pixel.growColorSet == NoColorSet)
        {
            pixel.growColorSet = CommonColorSet;
            UpdatePixel(pixel);
        }

        foreach (Int2 offset in BranchOffsets)
        {
            ref Pixel bud = ref Neighbor(pixel, Turned(offset));
            if (!bud.IsEmpty() || !rnd.Chance(TreeGrowthChance))
                continue;

            // For each empty cell and step this makes 0.02 times 0.6, or 1.2 percent, for a leaf
            // and 0.8 percent for a further branch.
            if (rnd.Chance(LeafShare))
                Make(ref bud, Id.Plant, ref rnd).SetRgb(PixelFactory.GetColor(ColorsOf(pixel).Leaf, ref rnd));
            else
                MakeWoodOf(pixel, ref bud, Id.TreeBranch, ref rnd);
        }
    }

    /// <summary>Grows a conifer's trunk; <c>growStep</c> counts the cells still to come.</summary>
    public void MovePinecone(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Drawn only at lifeTime 0, since a count that reaches 0 later means that the trunk is
        // finished. A count set beforehand is kept.
        if (pixel.lifeTime == 0 && pixel.growStep == 0)
            pixel.growStep = (byte)(6 + 2 * rnd.NextInt(7));
        if (TryDrop(ref pixel, ref rnd) || pixel.lifeTime <= TreeSettlingSteps)
            return;

        bool grows = rnd.Chance(TreeGrowthChance);
        if (pixel.growStep == 0)
            ChangeInto(ref pixel, Id.Evergreen, ref rnd);
        else if (grows && pixel.temperature < TreeMaxTemperature)
            GrowConifer(ref pixel, ref rnd);
    }

    /// <summary>A conifer's branch, which spreads ever weaker cells to both sides; <c>growStep</c> is its strength.</summary>
    public void MoveEvergreen(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        int strength = pixel.growStep;
        // With strength 11 it acts at lifeTime 0 and then every 61 steps. Strength 0 ends the
        // spread.
        if (strength == 0 || pixel.lifeTime % (strength + 50) != 0)
            return;

        for (int side = -1; side <= 1; side += 2)
        {
            ref Pixel twig = ref Neighbor(pixel, side, 0);
            // A branch of strength 11 gets cells of 9, 7, 5, 3, 1 and 0 on each side, where there
            // is room.
            if (twig.IsEmpty())
                Make(ref twig, Id.Evergreen, ref rnd).growStep = (byte)Math.Max(strength - 2, 0);
        }
    }

    /// <summary>
    /// The clamp lets a tree without a set (-1) read entry 0, and a number past the list its last
    /// entry.
    /// </summary>
    private static (Color32 Leaf, Color32 Wood) ColorsOf(in Pixel tree) =>
        PixelFactory.GrowColorList[Math.Clamp(tree.growColorSet, 0, PixelFactory.GrowColorList.Length - 1)];

    private static short PickColorSet(ref XorShiftRandom rnd)
    {
        float draw = rnd.NextFloat();
        short set = 0;
        // A draw of 0.07 passes 0.01 and 0.05 and stops at 0.1, which gives set 2; 0.8 passes all
        // eight bounds and gives 8, the common set.
        while (set < ColorSetBounds.Length && draw >= ColorSetBounds[set])
            set++;
        return set;
    }

    private void TakeRoot(ref Pixel ground, ref XorShiftRandom rnd)
    {
        if (PixelFactory.IsSoil(ground.materialId) || ground.Is(Id.Grass))
            ChangeInto(ref ground, Id.Root, ref rnd);
    }

    private void GrowTrunk(ref Pixel sapling, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref Neighbor(sapling, _up);
        if (!above.IsEmpty())
            return;

        // Chosen once, at the first growth, so that the whole tree shares one set.
        if (sapling.growColorSet == NoColorSet)
        {
            sapling.growColorSet = PickColorSet(ref rnd);
            sapling.SetRgb(PixelFactory.GetColor(ColorsOf(sapling).Wood, ref rnd));
        }

        // The wood is made above and the sapling then takes that place, so it stays the top of its
        // tree.
        MakeWoodOf(sapling, ref above, rnd.Chance(0.5f) ? Id.Wood : Id.TreeBranch, ref rnd);
        TakePlace(ref sapling, ref above);
    }

    private void MakeWoodOf(in Pixel tree, ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        Make(ref cell, element, ref rnd).growColorSet = tree.growColorSet;
        cell.SetRgb(PixelFactory.GetColor(ColorsOf(tree).Wood, ref rnd));
    }

    private void GrowConifer(ref Pixel cone, ref XorShiftRandom rnd)
    {
        const int CrownHeight = 11;
        TakeRoot(ref Neighbor(cone, 0, -1), ref rnd);
        if (!Neighbor(cone, 0, 1).IsEmpty() || !TryStep(ref cone, 0, 1, ref rnd))
            return;

        ref Pixel trunk = ref Neighbor(cone, 0, -1);
        // From a count of 12, the cells left behind are wood at 12, a branch of strength 11, wood
        // at 10, a branch of 9 and so on to 1, so the crown narrows towards the top.
        if (cone.growStep > CrownHeight || cone.growStep % 2 == 0)
            Make(ref trunk, Id.Wood, ref rnd);
        else if (trunk.IsEmpty())
            Make(ref trunk, Id.Evergreen, ref rnd).growStep = cone.growStep;
        // Counted only after a successful climb; a blocked cone keeps its remaining height.
        cone.growStep--;
    }
}
