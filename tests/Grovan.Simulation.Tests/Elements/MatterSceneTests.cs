/*
 * Lays out beds, layers and blocks of matter, pours or paints something on them, and compares cell
 * counts, heights and temperatures with what should follow. Most scenes start from Bed and chain
 * calls that each return the same Scene, so every step continues from the world the last one left.
 * Expect and ExpectGone stop at the first step that meets their condition, and later checks see
 * the world at that moment. Run takes its full time and suits checks on a settled state.
 * Thresholds leave room for chance, except where a test demands an exact count.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>What a player expects of ground, water, fire, metals and chemicals.</summary>
public class MatterSceneTests
{
    /// <summary>
    /// Column 24 of 48; the brush of Pour reaches two cells each way, so it covers columns 22 to
    /// 26.
    /// </summary>
    private const int Middle = Scene.DefaultSize / 2;
    /// <summary>
    /// Also the y of the first free row above a bed, since the bed takes rows 0 to 7.
    /// </summary>
    private const int BedDepth = 8;

    /// <summary>
    /// The brush centre is at row 10, so its lowest row, 8, lies right on the bed. Magma on Water
    /// has two rows because one pour must yield both Basalt and Steam.
    /// </summary>
    [Theory]
    [InlineData(Sand, Water, WetSand)]
    [InlineData(Water, Dirt, Mud)]
    [InlineData(Magma, Water, Basalt)]
    [InlineData(Magma, Water, Steam)]
    [InlineData(Water, Magma, Basalt)]
    [InlineData(Plasma, Sand, Glass)]
    [InlineData(ColdFire, Water, Ice)]
    [InlineData(LiquidNitrogen, Water, Ice)]
    [InlineData(Salt, Ice, SaltWater)]
    [InlineData(Water, Iron, Rust)]
    [InlineData(SaltWater, Copper, OxidizedCopper)]
    [InlineData(Acid, Zinc, Hydrogen)]
    [InlineData(Acid, Limestone, CarbonDioxide)]
    [InlineData(Sodium, Water, Fire)]
    [InlineData(Potassium, Water, Fire)]
    [InlineData(Water, Calcium, Hydrogen)]
    [InlineData(Fire, Thermite, MoltenIron)]
    [InlineData(Fire, Wax, MeltedWax)]
    [InlineData(Fire, Magnesium, Light)]
    [InlineData(Fire, Incense, Fragrance)]
    [InlineData(Cement, Sand, Concrete)]
    [InlineData(Borax, Glue, Slime)]
    [InlineData(Soap, Water, Bubble)]
    [InlineData(Dye, Sand, ColorSand)]
    [InlineData(Dust, MoltenSodiumAcetate, SodiumAcetate)]
    [InlineData(Radiation, Glass, RadGlass)]
    [InlineData(Charcoal, MoltenIron, MoltenSteel)]
    [InlineData(MoltenTin, MoltenCopper, MoltenBronze)]
    [InlineData(MoltenZinc, MoltenCopper, MoltenBrass)]
    [InlineData(MoltenSilver, MoltenGold, MoltenElectrum)]
    [InlineData(MoltenLead, MoltenTin, MoltenSolder)]
    [InlineData(MoltenZinc, Steel, GalvanizedSteel)]
    [InlineData(Mercury, Gold, Amalgam)]
    public void PouringOneOnAnotherMakesAThird(ElementMaterialId poured, ElementMaterialId bed, ElementMaterialId product) =>
        Bed(bed).Pour(poured, Middle, BedDepth + 2, 0.5f).Expect(product, withinSeconds: 6, atLeast: 4);

    /// <summary>
    /// Here the brush dips into row 7, the top of the bed, and fills cells there as they come free.
    /// At most 60 of 384 fuel cells may remain.
    /// </summary>
    [Theory]
    [InlineData(Fire, Wood)]
    [InlineData(Fire, Paper)]
    [InlineData(Fire, Oil)]
    [InlineData(Fire, Propane)]
    [InlineData(Magma, Wood)]
    public void FuelBurnsDown(ElementMaterialId heat, ElementMaterialId fuel) =>
        Bed(fuel).Pour(heat, Middle, BedDepth + 1, 0.5f).ExpectGone(fuel, withinSeconds: 25, atMost: 60);

    /// <summary>
    /// The count must be exactly 48 × 8 = 384 after the pour, so losing even one cell of the bed
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(Acid, Glass)]
    [InlineData(Acid, Gold)]
    [InlineData(Acid, Plastic)]
    [InlineData(SaltWater, GalvanizedSteel)]
    [InlineData(Magma, Tungsten)]
    [InlineData(MoltenThermite, Wall)]
    public void SomeThingsResist(ElementMaterialId poured, ElementMaterialId bed) =>
        Assert.Equal(Scene.DefaultSize * BedDepth, Bed(bed).Pour(poured, Middle, BedDepth + 4, 0.5f).Run(3).Count(bed));

    [Fact]
    public void SandPilesUpAndWaterLevels()
    {
        // A column 24 rows high has to slump to a top between rows 10 and 15, yet no grain may
        // slide from its left edge at column 20 past column 6.
        var sand = new Scene().Fill(Sand, Middle - 4, 0, 8, 24).Run(3);
        // Level water would be 24 × 30 / 144 = 5 rows deep with its top in row 4, hence the range
        // from 4 to 7 below.
        var water = new Scene(144, 48).Fill(Water, 0, 0, 24, 30).Run(12);

        Assert.InRange(sand.CellsOf(Sand).Max(cell => cell.y), 10, 15);
        Assert.DoesNotContain(sand.CellsOf(Sand), cell => cell.x < 6);
        Assert.Equal(24 * 30, water.Count(Water));
        Assert.InRange(water.CellsOf(Water).Max(cell => cell.y), 4, 7);
    }

    [Theory]
    [InlineData(Water, Gravel)]
    [InlineData(Oil, Water)]
    [InlineData(Water, Mercury)]
    public void TheHeavierSinks(ElementMaterialId light, ElementMaterialId heavy)
    {
        // The heavy layer starts on top. Fully swapped, the light one fills rows 6 to 11 with a
        // mean height of 8.5; unmoved, its mean would be 2.5.
        var scene = new Scene(24, 24).Layer(light, 0, 6).Layer(heavy, 6, 6).Run(8);

        Assert.InRange(scene.CellsOf(light).Average(cell => cell.y), 7.5, 9);
    }

    [Fact]
    public void BoiledWaterRisesToCloudAndRainsBack()
    {
        // The layer holds 24 × 4 = 96 cells, which the later thresholds refer to: 90 as steam,
        // half as cloud, and 80 back as water.
        var scene = new Scene(24, 60).Layer(Water, 0, 4, temperature: 120).Expect(Steam, 0.1f, atLeast: 90);

        scene.Expect(Cloud, 3, atLeast: 48);
        Assert.All(scene.CellsOf(Cloud), cell => Assert.True(cell.y > 30));
        scene.Expect(RainCloud, 10, atLeast: 10).Expect(Water, 30, atLeast: 80);
    }

    [Fact]
    public void WaterPutsOutAWoodFire()
    {
        // Waiting for ten embers makes sure the wood has caught; without it the test could pass on
        // a fire that never took.
        var scene = Bed(Wood).Pour(Fire, Middle, BedDepth + 1, 0.3f).Expect(Ember, 3, atLeast: 10);

        // Ten full rows of water start two rows above the wood and fall on the fire.
        scene.Layer(Water, BedDepth + 2, 10).Run(4);

        Assert.DoesNotContain(scene.World.Cells, cell => cell.IsBurning());
        Assert.True(scene.Count(Wood) > 250, scene.ToString());
    }

    [Fact]
    public void AStreamOfWaterReachesABlazeWithoutBoilingAway()
    {
        // The water falls from about row 30 onto wood that has burned for 1.5 seconds, so it has
        // to pass through the heat before it can help.
        var scene = Bed(Wood).Layer(Fire, BedDepth, 2).Run(1.5f).Pour(Water, Middle, 30, 2).Run(3);

        Assert.True(scene.Count(Wood) > 200 && scene.Count(Water) > 300, scene.ToString());
    }

    /// <summary>
    /// At least 120 of the 384 magma cells' worth of stone must appear within 5 seconds of the
    /// pour's end.
    /// </summary>
    [Fact]
    public void AStreamOfWaterTurnsAPoolOfMagmaToStone() =>
        Bed(Magma).Pour(Water, Middle, 30, 1).Expect(Basalt, 5, atLeast: 120);

    [Fact]
    public void LavaRunsBeforeItSetsAndTheGroundCoolsAgain()
    {
        var scene = new Scene(72, 32).Layer(Dirt, 0, BedDepth).Pour(Magma, 36, 20, 1).ExpectGone(Magma, 20).Run(10);

        // The brush is 5 columns wide, so basalt in more than 30 columns shows that the magma
        // flowed sideways before it set.
        Assert.True(scene.CellsOf(Basalt).DistinctBy(cell => cell.x).Count() > 30, scene.ToString());
        Assert.All(scene.CellsOf(Dirt), cell => Assert.True(cell.temperature < 100));
    }

    [Fact]
    public void ASlickOfOilBurnsOffALakeAndLeavesTheLake()
    {
        // The fire's lowest brush row is the oil's upper row, 9. Of 96 oil cells at most 10 may be
        // left, while the water must keep over 300 of its 384.
        var scene = Bed(Water).Layer(Oil, BedDepth, 2).Pour(Fire, Middle, BedDepth + 3, 0.3f).ExpectGone(Oil, 10, atMost: 10);

        Assert.True(scene.Count(Water) > 300, scene.ToString());
    }

    [Fact]
    public void ADriftOfSnowLastsButNotForEver()
    {
        var scene = new Scene().Layer(Dirt, 0, 20).Fill(Snow, 14, 20, 20, 8).Run(8);

        // Snow that has become PackedSnow still counts as lasting here, out of 160 cells; the
        // check after it looks at Snow alone.
        Assert.True(scene.Count(Snow) + scene.Count(PackedSnow) > 60, scene.ToString());
        scene.ExpectGone(Snow, 90);
    }

    /// <summary>Every salt on every kind of frozen water, each as cold as it comes.</summary>
    public static TheoryData<ElementMaterialId, ElementMaterialId> SaltsAndFrozenWaters()
    {
        var data = new TheoryData<ElementMaterialId, ElementMaterialId>();
        foreach (ElementMaterialId salt in new[] { Salt, EpsomSalt, PotassiumSalt, Borax, CopperSulfate })
        {
            // Five salts on ten frozen waters make 50 cases.
            foreach (ElementMaterialId frozen in new[] { Ice, Snow, PackedSnow, Rime, Slush, SaltIce, SugarIce, DirtyIce, PoolIce, SeltzerIce })
                data.Add(salt, frozen);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SaltsAndFrozenWaters))]
    public void SaltMeltsFrozenWaterOfEveryKindIntoABrineThatStaysLiquid(ElementMaterialId salt, ElementMaterialId frozen)
    {
        var scene = new Scene().Layer(Wall, 0, 2).Fill(frozen, 8, 2, columns: 32, rows: 6).Pour(salt, Middle, 12, 0.5f);
        // Either liquid counts as brine, and each call counts the world afresh.
        int Brine() => scene.Count(SaltWater) + scene.Count(PoolWater);

        Assert.True(scene.RunUntil(() => Brine() >= 10, 4), scene.ToString());
        // The brine is checked again after 4 more seconds, so that a melt which freezes again
        // fails.
        scene.Run(4);
        Assert.True(Brine() >= 10, scene.ToString());
    }

    [Theory]
    [InlineData(Glass, GlassShard, Sand)]
    [InlineData(StainedGlass, GlassShard, Sand)]
    [InlineData(LightBulb, GlassShard, Sand)]
    [InlineData(LedG, GlassShard, Sand)]
    [InlineData(RadGlass, RadShard, Fallout)]
    [InlineData(Porcelain, PorcelainShard, Dust)]
    [InlineData(BakedClay, ClayShard, Dust)]
    [InlineData(Brick, BrickRubble, Dust)]
    public void OneSmashBreaksABrittleSolidIntoItsFragmentsAndNotPastThemIntoDust(
        ElementMaterialId solid, ElementMaterialId fragment, ElementMaterialId dust)
    {
        // The 7 × 4 = 28 cells of Smash lie directly on the bed, and the count waits until they
        // are used up.
        var scene = Bed(solid).Fill(Smash, Middle - 3, BedDepth, columns: 7, rows: 4).ExpectGone(Smash, 10);

        Assert.True(scene.Count(fragment) >= 12 && scene.Count(dust) < scene.Count(fragment), scene.ToString());
    }

    [Fact]
    public void SaltDissolvesAndBoilsOutAgain()
    {
        // The 48 grains must vanish first; the check with 0 seconds then counts the brine at that
        // very step.
        Bed(Water).Layer(Salt, BedDepth, 1).ExpectGone(Salt, 5).Expect(SaltWater, 0, atLeast: 40);
        new Scene().Layer(SaltWater, 0, 2, temperature: 150).Expect(Salt, 1, atLeast: 12);
    }

    [Fact]
    public void AcidEatsMetalAndIsUsedUp()
    {
        var scene = Bed(Iron).Layer(Acid, BedDepth, 2).ExpectGone(Acid, 20);

        // The upper bound is 48 × 6 = 288, so the 96 acid cells must have eaten at least 96 of
        // iron, one each on average. The lower bound keeps the acid from eating nearly everything.
        Assert.InRange(scene.Count(Iron), 100, Scene.DefaultSize * (BedDepth - 2));
    }

    [Fact]
    public void IronGlowsAndThenMelts()
    {
        var scene = new Scene(8, 8).Layer(Iron, 0, 2, temperature: 1200).Run(0.1f);
        // Both buffers need one entry for each of the 8 × 8 cells.
        var (colors, glow) = (new Color32[64], new Color32[64]);
        scene.World.WriteColors(colors, glow);

        Assert.True(scene[0, 0].Is(Iron) && glow[0].a > 100);
        // Painting over the same 16 cells replaces them with hotter iron, and all 16 must melt.
        scene.Layer(Iron, 0, 2, temperature: 1600).Expect(MoltenIron, 0.1f, atLeast: 16);
    }

    /// <summary>
    /// The gas fills the top six rows, and the fire is brushed in just below it near the left wall,
    /// so the blast must spread along 72 columns.
    /// </summary>
    [Fact]
    public void HydrogenExplodes() =>
        new Scene(72, 24).Layer(Hydrogen, 18, 6).Pour(Fire, 4, 15, 0.2f)
            .Expect(Explosion, 1).ExpectGone(Hydrogen, 3, atMost: 20);

    /// <summary>
    /// One lightning cell, 40 rows above the sand, has to fuse at least 40 cells.
    /// </summary>
    [Fact]
    public void LightningFusesSandIntoGlass() =>
        new Scene(144, 80).Layer(Sand, 0, 20).Fill(Lightning, 72, 60).Expect(Glass, 2, atLeast: 40);

    /// <summary>
    /// The puddle is a single row of 10 cells, and all of it must go.
    /// </summary>
    [Theory]
    [InlineData(Sponge)]
    [InlineData(Cloth)]
    public void AbsorbersDrinkAPuddle(ElementMaterialId absorber) =>
        Bed(absorber).Fill(Water, Middle, BedDepth, 10).ExpectGone(Water, 10);

    /// <summary>
    /// Fills 48 × 8 = 384 cells from wall to wall, the total against which the counts above are to
    /// be read.
    /// </summary>
    private static Scene Bed(ElementMaterialId element) => new Scene().Layer(element, 0, BedDepth);
}
