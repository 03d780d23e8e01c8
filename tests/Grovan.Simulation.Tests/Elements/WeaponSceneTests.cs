/*
 * Sets off weapons and disasters in small scenes and checks what they leave behind. Each test
 * builds a scene 144 cells wide, mostly on the ground that Land lays, places the weapon and its
 * trigger, and then states how many cells of an element may remain and by when. The order of a
 * chain matters, because each expectation starts from the scene that the steps before it left.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

public sealed class WeaponSceneTests
{
    private const int Width = 144;
    private const int Middle = Width / 2;
    private const int Ground = 24;

    private static Scene Land(ElementMaterialId ground = Dirt, int height = 48) =>
        new Scene(Width, height).Layer(ground, 0, Ground);

    [Theory]
    [InlineData(Bomb, 80)]
    [InlineData(HotBomb, 150)]
    [InlineData(Nuke, 900)]
    [InlineData(HBomb, 1600)]
    [InlineData(AntimatterBomb, 400)]
    [InlineData(Grenade, 40)]
    [InlineData(Fireball, 30)]
    [InlineData(Blaster, 100)]
    public void ABombLeavesACraterAndAWallSurvivesIt(ElementMaterialId bomb, int crater)
    {
        var scene = Land().Fill(Wall, Middle + 4, Ground - 6, 3, 6).Fill(bomb, Middle, Ground + 4);
        // Counted once the wall is in, so that the ground it replaced does not pass for part of
        // the crater.
        var dirt = scene.Count(Dirt);

        scene.ExpectGone(bomb, 10).ExpectGone(Dirt, 0.1f, atMost: dirt - crater);

        Assert.Equal(18, scene.Count(Wall));
    }

    [Theory]
    [InlineData(Tnt, Fire)]
    [InlineData(Dynamite, Fire)]
    [InlineData(Gunpowder, Fire)]
    [InlineData(Nitro, Fire)]
    [InlineData(C4, Battery)]
    [InlineData(Landmine, Human)]
    public void AnExplosiveWaitsForItsTriggerAndThenAllOfItGoesOff(ElementMaterialId explosive, ElementMaterialId trigger)
    {
        // A trough: the explosive fills columns 57 to 86 two rows deep, between wall columns 56
        // and 87 that stand one row higher.
        var scene = Land(Wall).Fill(explosive, Middle - 15, Ground, 30, 2).Fill(Wall, Middle - 16, Ground, rows: 3)
            .Fill(Wall, Middle + 15, Ground, rows: 3).Run(1);
        Assert.Equal(60, scene.Count(explosive));

        scene.Pour(trigger, Middle, Ground + 3, seconds: 0.2f).ExpectGone(explosive, 3, atMost: 3);
    }

    /// <summary>
    /// The fuse covers columns 20 to 59 and touches the charge at column 60, while the fire starts
    /// at its far end. All 6 × 6 = 36 cells of the charge must still be there when the pour ends,
    /// which shows that the fire travelled.
    /// </summary>
    [Fact]
    public void AFuseCarriesFireToTheCharge() => new Scene(Width, 24)
        .Fill(Fuse, 20, 10, 40, 2).Fill(Tnt, 60, 8, 6, 6).Pour(Fire, 19, 10, seconds: 0.3f)
        .Expect(Tnt, 0, atLeast: 36).ExpectGone(Tnt, 6);

    [Fact]
    public void ALitFireworkBurstsInTheSky()
    {
        var scene = Land(height: 120).Fill(Firework, Middle, Ground).Pour(Fire, Middle, Ground + 1, seconds: 0.2f);

        scene.Expect(FwEmber, 3, atLeast: 10);

        // Assert.All passes on an empty list, so this check relies on the ten embers demanded just
        // before.
        Assert.All(scene.CellsOf(FwEmber), spark => Assert.True(spark.y > Ground + 30));
    }

    [Fact]
    public void TheDestructionRayBurnsAHillAwayAndItsSparksClear()
    {
        var scene = new Scene(Width, 48).Fill(Dirt, 50, 0, 44, 14).Run(0.5f).Fill(DestructionRay, Middle, 40);

        scene.ExpectGone(Dirt, 2).ExpectGone(Immolation, 4).ExpectGone(FwEmber, 6);
    }

    [Theory]
    [InlineData(Earthquake)]
    [InlineData(Tornado)]
    [InlineData(Tsunami)]
    public void ADisasterComesDownWrecksAHouseAndPasses(ElementMaterialId disaster)
    {
        var scene = Land(height: 72).Fill(Brick, Middle + 4, Ground, 3, 12).Fill(Brick, Middle - 6, Ground, 3, 12);

        // The two brick columns hold 2 × 3 × 12 = 72 cells, so at most 60 left means that at least
        // 12 were wrecked.
        scene.Fill(disaster, Middle, 60, 1, 3).ExpectGone(Brick, 5, atMost: 60).ExpectGone(disaster, 12);
    }
}
