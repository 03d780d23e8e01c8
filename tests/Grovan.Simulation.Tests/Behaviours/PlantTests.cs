/*
 * These tests grow plants from a seed or a first cell and check the shape they end in. Growth is
 * slow and partly random, so a test either runs a box for thousands of steps until the picture has
 * settled, or waits with RunUntil for a condition. In the pictures X, Y and Z stand for the
 * elements handed to the Box constructor, in that order.
 */
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

public class PlantTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// Both limits and refusals are covered: grass stops where the dirt under it ends, and a
    /// pumpkin seed on bare rock stays a seed.
    /// </summary>
    [Theory]
    [InlineData(Id.Grass, Id.Empty, "X...#./dd#d#d", "XX..#./dd#d#d")]
    [InlineData(Id.Lichen, Id.Empty, ".../X..", ".../XXX")]
    [InlineData(Id.Algae, Id.Empty, "X.../www#", "XXX./www#")]
    [InlineData(Id.Kelp, Id.Empty, "./X/w/w/#", "./X/X/X/#")]
    [InlineData(Id.Pistil, Id.Petal, ".../.X#/...", ".Y./YX#/.Y.")]
    [InlineData(Id.MushroomGill, Id.MushroomCap, ".../.X./...", ".Y./YXY/...")]
    [InlineData(Id.PumpkinSeed, Id.Empty, "./X/#", "./X/#")]
    [InlineData(Id.Pollen, Id.Empty, "X/#", "./#")]
    [InlineData(Id.NutMeat, Id.Fiber, "d/d/X", "X/Y/Y")]
    public void A_plant_grows_as_far_as_its_place_allows(Id plant, Id product, string before, string after)
    {
        // Still water, into which kelp can sink.
        _table[Id.Water].concreteBehaviourType = ConcreteBehaviourType.None;
        _table[Id.Kelp].pixelState = PixelState.Powder;
        var box = new Box(_table, before, plant, product);

        Assert.Equal(after, box.Run(3000).Picture);
    }

    [Fact]
    public void A_sapling_roots_and_grows_a_tree_of_one_colour_set()
    {
        var box = new Box(_table, Box.Ground(21, 40, depth: 1, 'd'));
        box.Put(10, 1, Id.Sapling);

        // The sapling must still be there after 51 steps; only then does the test wait for it to
        // turn into a tree.
        Assert.True(box.Run(51)[10, 1].Is(Id.Sapling));
        box.RunUntil(() => box.Count(Id.Sapling) == 0);

        Assert.True(box[10, 0].Is(Id.Root));
        Assert.NotEmpty(box.All(Id.Plant));
        Assert.Single(box.All(Id.TreeBranch).DistinctBy(branch => branch.growColorSet));
    }

    [Fact]
    public void A_pinecone_grows_a_crown_that_narrows_to_the_top()
    {
        var box = new Box(_table, Box.Ground(9, 8, depth: 1, 'd'), Id.Evergreen, Id.Wood, Id.Root);
        // Fixes the growth stage, and with it the crown: rows of 3, 5 and 7 cells, parted by bare
        // trunk.
        box.Put(4, 1, Id.Pinecone).growStep = 6;

        Assert.Equal(
            "....X..../...XXX.../....Y..../..XXXXX../....Y..../.XXXXXXX./....Y..../ddddZdddd",
            box.Run(2000).Picture);
    }

    [Fact]
    public void A_pumpkin_seed_grows_stem_leaf_and_a_cluster_on_its_free_side()
    {
        // Rock closes the left side, so the cluster can only form on the right.
        var box = new Box(_table, "#.../#.../#.../#ddd", Id.Vine, Id.Pumpkin, Id.Wood);
        box.Put(1, 1, Id.PumpkinSeed);

        Assert.Equal("#?Z./#XYY/#X.Y/#ddd", box.Run(3000).Picture);
    }

    [Fact]
    public void A_vine_spreads_under_a_ceiling_and_hands_on_its_fruit()
    {
        // Fruit that vanishes, so that it never blocks the way.
        _table[Id.Grape].concreteBehaviourType = ConcreteBehaviourType.Pointer;
        var box = new Box(_table, "X.../....", Id.Vine);
        // The fruit is carried in the cell itself, and the new vine cell must end up with the same
        // value.
        box[0, 1].spoutElement = (short)Id.Grape;

        box.RunUntil(() => box.Count(Id.Grape) > 0 && box[1, 1].Is(Id.Vine));

        Assert.Equal(Id.Grape, (Id)box[1, 1].spoutElement);
    }

    [Fact]
    public void A_painted_column_of_cactus_roots_from_the_bottom_and_grows_on_top()
    {
        var box = new Box(_table, "./X/X/X", Id.Cactus).Run();
        // The painted cells start out alike; after one run the bottom one holds food 1 and the one
        // above it 0.
        Assert.Equal((1, 0), (box[0, 0].food, box[0, 1].food));

        box.RunUntil(() => box.Picture == "X/X/X/X");
    }
}
