/*
 * Sows seeds and plants on a field, lets them grow and checks what has grown, how much of it and
 * at what height. Field gives most tests their ground, Dirt by default or Rock where nothing
 * should sprout or only water matters. Growth depends on chance, so the tests ask for minimum
 * counts or ranges within a time limit. A check that something is absent runs its full time first.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

public sealed class PlantSceneTests
{
    /// <summary>
    /// Soil takes rows 0 to 7, so this is also the y of the first row above it, where a trunk or a
    /// blade of grass stands.
    /// </summary>
    private const int SoilDepth = 8;

    private static Scene Field(ElementMaterialId soil = Dirt) => new Scene().Layer(soil, 0, SoilDepth);

    /// <summary>
    /// Each row of seeds is 28 wide and falls from row 20. The second Pumpkin case drops four rows,
    /// 112 seeds instead of 28, and must still yield its crop.
    /// </summary>
    [Theory]
    [InlineData(Pinecone, Evergreen, 10)]
    [InlineData(GrassSeed, Grass, 3)]
    [InlineData(WheatSeed, Wheat, 3)]
    [InlineData(FlowerSeed, Petal, 3)]
    [InlineData(Pollen, Pistil, 5)]
    [InlineData(BambooPlant, Bamboo, 2)]
    [InlineData(CornSeed, Corn, 5)]
    [InlineData(PotatoSeed, Potato, 3)]
    [InlineData(PumpkinSeed, Pumpkin, 15)]
    [InlineData(PumpkinSeed, Pumpkin, 15, 4)]
    [InlineData(MushroomSpore, MushroomCap, 5)]
    public void ASeedGrowsIntoItsPlant(ElementMaterialId seed, ElementMaterialId plant, float seconds, int rows = 1) =>
        Field().Fill(seed, 10, 20, columns: 28, rows).Expect(plant, seconds, atLeast: 5);

    [Theory]
    [InlineData(FlowerSeed)]
    [InlineData(Sapling)]
    [InlineData(Pinecone)]
    public void ASeedSownInAThickStreamSproutsOnlyOnSoil(ElementMaterialId seed)
    {
        var scene = Field(Rock).Pour(seed, 24, 40, seconds: 1).Run(3);

        // The sum is 0 only if each of the four counts is.
        Assert.Equal(0, scene.Count(Plant) + scene.Count(Pistil) + scene.Count(TreeBranch) + scene.Count(Evergreen));
    }

    [Fact]
    public void SeedsThatFallWithTheirSoilSproutOnlyOnceItHasLanded()
    {
        var scene = new Scene().Layer(Dirt, 32, SoilDepth).Layer(FlowerSeed, 32 + SoilDepth, 1).Run(4);

        // Assert.All accepts an empty collection, so a Pistil must be shown to exist before the
        // heights mean anything.
        Assert.NotEqual(0, scene.Count(Pistil));
        // The soil started at row 32, so a plant at row 30 or higher can't belong to soil that has
        // landed.
        Assert.All(scene.CellsOf(Plant).Concat(scene.CellsOf(Pistil)), cell => Assert.True(cell.y < 30));
    }

    [Fact]
    public void OneSaplingBecomesATreeWithLeavesAboveItsTrunk()
    {
        var scene = Field().Fill(Sapling, 24, 12).Expect(Plant, 15, atLeast: 5);

        // The sapling falls from row 12, and its trunk must stand in the same column on the first
        // row above the soil.
        Assert.True(scene[24, SoilDepth].Holds(Wood));
        Assert.True(scene.CellsOf(Plant).Average(leaf => leaf.y) > SoilDepth + 1);
    }

    [Fact]
    public void ARowOfSaplingsBecomesAFewTreesInAMeadow()
    {
        var scene = Field().Layer(Sapling, 12, 3).Run(6);

        // Counting wood in one row measures trunks by width and not by height: 144 saplings may
        // leave at most 16 of the 48 columns as trunk.
        Assert.InRange(scene.CellsOf(Wood).Count(cell => cell.y == SoilDepth), 3, 16);
        Assert.InRange(scene.Count(Grass), 20, 100);
        Assert.NotEqual(0, scene.Count(TreeBranch));
    }

    [Fact]
    public void GrassSpreadsOverSoil() => Field().Fill(Grass, 24, SoilDepth).Expect(Grass, 30, atLeast: 10);

    /// <summary>
    /// Water is painted before the kelp because Fill overwrites; the other way round the three
    /// starting cells would be lost.
    /// </summary>
    [Fact]
    public void KelpGrowsUpThroughWater() =>
        Field(Rock).Layer(Water, SoilDepth, 20).Fill(Kelp, 20, SoilDepth, columns: 3).Expect(Kelp, 10, atLeast: 12);

    [Fact]
    public void AWoodBurnsDown()
    {
        var scene = Field().Layer(Sapling, 12, 1).Run(10);
        // Taken before the fire, which is painted over any leaves in rows 9 to 12. With 50 leaves,
        // integer division allows 12 to remain.
        var leaves = scene.Count(Plant);

        scene.Layer(Fire, SoilDepth + 1, 4).ExpectGone(Plant, 10, atMost: leaves / 4);
    }
}
