/*
 * Grows two kinds of tree one cell at a time. A sapling climbs through GrowTrunk, which puts wood
 * or a branch cell beneath it, and MoveTreeBranch then buds leaves and more branches; growColorSet
 * is copied from cell to cell through MakeWoodOf so that a tree keeps one set of colours. A
 * pinecone climbs through GrowConifer instead, counting growStep down, and leaves trunk cells and
 * evergreens whose growStep tells MoveEvergreen how far to spread. TakeRoot turns soil or grass
 * beneath either one into root.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Trees
{
    internal const short NoColorSet = -1;
    /// <summary>
    /// Must equal the length of ColorSetBounds, which is what PickColorSet returns when the draw is
    /// 0.5 or more.
    /// </summary>
    internal const short CommonColorSet = 8;
    internal const float TreeGrowthChance = 0.02f;
    internal const int TreeSettlingSteps = 50;
    internal const float TreeMaxTemperature = 100f;

    internal static readonly Int2[] BranchOffsets = [new(-1, 1), new(1, 1), new(0, 1)];

    /// <summary>A first draw below entry i gives the tree colour set i; above them all it gets the common one.</summary>
    internal static ReadOnlySpan<float> ColorSetBounds => [0.01f, 0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.45f, 0.5f];

    /// <summary>Climbs on a trunk of its own making, and in old age turns to wood itself.</summary>
    public static void MoveSapling(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (ctx.TryStep(ref pixel, ctx.Down, ref rnd))
            return;

        if (rnd.Chance(TreeGrowthChance))
        {
            if (pixel.lifeTime <= TreeSettlingSteps)
                return;
            if (pixel.temperature < TreeMaxTemperature)
            {
                TakeRoot(ctx, ref ctx.Neighbor(pixel, ctx.Down), ref rnd);
                GrowTrunk(ctx, ref pixel, ref rnd);
                return;
            }
        }

        // Reached when the growth draw fails or the sapling is too hot to grow; a young sapling
        // whose draw succeeds has already returned.
        if (pixel.lifeTime > 1000 && rnd.Chance(0.025f))
            ctx.ChangeInto(ref pixel, Id.Wood, ref rnd);
    }

    public static void MoveTreeBranch(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        const float LeafShare = 0.6f;
        if (pixel.IsBurning())
            return;

        if (pixel.growColorSet == NoColorSet)
        {
            pixel.growColorSet = CommonColorSet;
            ctx.UpdatePixel(pixel);
        }

        foreach (Int2 offset in BranchOffsets)
        {
            ref Pixel bud = ref ctx.Neighbor(pixel, ctx.Turned(offset));
            if (!bud.IsEmpty() || !rnd.Chance(TreeGrowthChance))
                continue;

            if (rnd.Chance(LeafShare))
                ctx.Make(ref bud, Id.Plant, ref rnd).SetRgb(PixelFactory.GetColor(ColorsOf(pixel).Leaf, ref rnd));
            else
                MakeWoodOf(ctx, pixel, ref bud, Id.TreeBranch, ref rnd);
        }
    }

    /// <summary>Grows a conifer's trunk; <c>growStep</c> counts the cells still to come.</summary>
    public static void MovePinecone(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Gives an even height from 6 to 18. The lifeTime test keeps a finished cone, which is
        // also at 0, from starting over.
        if (pixel.lifeTime == 0 && pixel.growStep == 0)
            pixel.growStep = (byte)(6 + 2 * rnd.NextInt(7));
        if (ctx.TryDrop(ref pixel, ref rnd) || pixel.lifeTime <= TreeSettlingSteps)
            return;

        bool grows = rnd.Chance(TreeGrowthChance);
        if (pixel.growStep == 0)
            ctx.ChangeInto(ref pixel, Id.Evergreen, ref rnd);
        else if (grows && pixel.temperature < TreeMaxTemperature)
            GrowConifer(ctx, ref pixel, ref rnd);
    }

    /// <summary>A conifer's branch, which spreads ever weaker cells to both sides; <c>growStep</c> is its strength.</summary>
    public static void MoveEvergreen(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        int strength = pixel.growStep;
        if (strength == 0 || pixel.lifeTime % (strength + 50) != 0)
            return;

        for (int side = -1; side <= 1; side += 2)
        {
            ref Pixel twig = ref ctx.Neighbor(pixel, side, 0);
            // Given room, strength 9 leads to 7, 5, 3, 1 and 0, so five cells on each side. The
            // floor at 0 keeps 1 - 2 from wrapping to 255 in the byte.
            if (twig.IsEmpty())
                ctx.Make(ref twig, Id.Evergreen, ref rnd).growStep = (byte)Math.Max(strength - 2, 0);
        }
    }

    internal static (Color32 Leaf, Color32 Wood) ColorsOf(in Pixel tree) =>
        PixelFactory.GrowColorList[Math.Clamp(tree.growColorSet, 0, PixelFactory.GrowColorList.Length - 1)];

    internal static short PickColorSet(ref XorShiftRandom rnd)
    {
        float draw = rnd.NextFloat();
        short set = 0;
        // A draw of 0.07 passes 0.01 and 0.05 but not 0.1, so it gives set 2; sets 0 to 7 share
        // the lower half of the range.
        while (set < ColorSetBounds.Length && draw >= ColorSetBounds[set])
            set++;
        return set;
    }

    internal static void TakeRoot(StepContext ctx, ref Pixel ground, ref XorShiftRandom rnd)
    {
        if (PixelFactory.IsSoil(ground.materialId) || ground.Is(Id.Grass))
            ctx.ChangeInto(ref ground, Id.Root, ref rnd);
    }

    internal static void GrowTrunk(StepContext ctx, ref Pixel sapling, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref ctx.Neighbor(sapling, ctx.Up);
        if (!above.IsEmpty())
            return;

        // Picked at the first climb, before any trunk is made, because MakeWoodOf hands the
        // sapling's set on.
        if (sapling.growColorSet == NoColorSet)
        {
            sapling.growColorSet = PickColorSet(ref rnd);
            sapling.SetRgb(PixelFactory.GetColor(ColorsOf(sapling).Wood, ref rnd));
        }

        MakeWoodOf(ctx, sapling, ref above, rnd.Chance(0.5f) ? Id.Wood : Id.TreeBranch, ref rnd);
        // The two trade places: the sapling moves on top and the new wood fills the cell it stood
        // in.
        ctx.TakePlace(ref sapling, ref above);
    }

    internal static void MakeWoodOf(StepContext ctx, in Pixel tree, ref Pixel cell, Id element, ref XorShiftRandom rnd)
    {
        ctx.Make(ref cell, element, ref rnd).growColorSet = tree.growColorSet;
        cell.SetRgb(PixelFactory.GetColor(ColorsOf(tree).Wood, ref rnd));
    }

    internal static void GrowConifer(StepContext ctx, ref Pixel cone, ref XorShiftRandom rnd)
    {
        const int CrownHeight = 11;
        TakeRoot(ctx, ref ctx.Neighbor(cone, 0, -1), ref rnd);
        if (!ctx.Neighbor(cone, 0, 1).IsEmpty() || !ctx.TryStep(ref cone, 0, 1, ref rnd))
            return;

        ref Pixel trunk = ref ctx.Neighbor(cone, 0, -1);
        // The cell below is the one the cone has just left. From growStep 14 the trunk is wood at
        // 14, 13 and 12, then evergreen at odd and wood at even counts, so the branches start at
        // strength 11 and narrow to 1 at the top.
        if (cone.growStep > CrownHeight || cone.growStep % 2 == 0)
            ctx.Make(ref trunk, Id.Wood, ref rnd);
        else if (trunk.IsEmpty())
            ctx.Make(ref trunk, Id.Evergreen, ref rnd).growStep = cone.growStep;
        cone.growStep--;
    }
}
