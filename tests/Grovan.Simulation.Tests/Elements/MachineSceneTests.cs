/*
 * Plays small machines and checks their effect by counting cells: current through Flash in a bulb,
 * cloners through Sand, the pipe through Water, and tools through the material they change. The
 * electrical tests share BulbOnAWire and add their own source at the free left end of the wire.
 * Several tests change a running scene and look again, so the order of painting, running and
 * counting is part of what they check.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

public sealed class MachineSceneTests
{
    /// <summary>
    /// The wire covers columns 10 to 29 of row 5 and meets the bulb at column 30. A source has to
    /// reach column 9 of that row to feed it.
    /// </summary>
    private static Scene BulbOnAWire() => new Scene().Fill(Wire, 10, 5, columns: 20).Fill(LightBulb, 30, 4, 3, 3);

    /// <summary>
    /// The battery starts with 4 × 4 = 16 cells beside the copper, so after 90 seconds not one may
    /// be missing.
    /// </summary>
    [Fact]
    public void ABatteryOutlastsTheHeatOfTheMetalThatItFeeds() =>
        Assert.Equal(16, new Scene(32, 8).Fill(Battery, 0, 0, 4, 4).Fill(Copper, 4, 0, 28, 3).Run(90).Count(Battery));

    [Fact]
    public void ABatteryLightsABulbThroughWireUntilItIsCut()
    {
        var scene = BulbOnAWire().Fill(Battery, 9, 5).Expect(Flash, 1, atLeast: 8);

        // One wall cell replaces the wire at column 20. The second of running lets light already
        // under way fade before the check starts.
        scene.Fill(Wall, 20, 5).Run(1).ExpectGone(Flash, 1);
    }

    /// <summary>
    /// Painting order matters: the wall fills column 9 first, then the last Fill puts wire back at
    /// row 5, which joins the trigger to the bulb.
    /// </summary>
    [Theory]
    [InlineData(Sensor, Water, true)]
    [InlineData(PressurePlate, Sand, true)]
    [InlineData(PressurePlate, Water, false)]
    public void ATriggerGivesCurrentWhenTouched(ElementMaterialId trigger, ElementMaterialId poured, bool lights)
    {
        // The wall keeps the bulb's own light off the trigger, and the wait lets the pulse of a new trigger pass.
        var scene = BulbOnAWire().Fill(Wall, 9, 0, rows: Scene.DefaultSize).Fill(trigger, 0, 5, columns: 9).Fill(Wire, 9, 5);
        scene.Run(1).ExpectGone(Flash, 8);

        scene.Fill(poured, 2, 8, 4, 3);

        // A true row stops at the first Flash, while the false row must stay dark for all 120
        // steps.
        Assert.Equal(lights, scene.RunUntil(() => scene.Count(Flash) > 0, 2));
    }

    [Theory]
    [InlineData(Cloner, true)]
    [InlineData(SlowCloner, true)]
    [InlineData(Ecloner, false)]
    public void AClonerCopiesWhatTouchesIt(ElementMaterialId cloner, bool worksUnpowered)
    {
        // The single grain starts one free row above the cloner and falls onto it, so any count
        // above 1 is a copy.
        var scene = new Scene().Fill(cloner, 20, 20, 6, 2).Fill(Sand, 22, 23).Run(3);
        Assert.Equal(worksUnpowered, scene.Count(Sand) > 1);

        // The battery touches the cloner's left side, and with it every kind must reach 50 grains.
        scene.Fill(Battery, 19, 20).Expect(Sand, 5, atLeast: 50);
    }

    [Fact]
    public void APipeCarriesWaterToItsOpenEnd()
    {
        // The pipe runs to column 39 but its wall below stops at column 35, which leaves the last
        // four cells open downwards. The wall at column 6 holds the water over the pipe's other
        // end.
        var scene = new Scene().Fill(Pipe, 0, 20, columns: 40).Fill(PipeWall, 0, 19, columns: 36).Fill(Wall, 6, 21, rows: 20);
        scene.Run(1);
        int Delivered() => scene.CellsOf(Water).Count(cell => cell.y < 19);
        // Water already below the pipe is measured before the pour, so that it isn't credited to
        // it.
        var dribble = Delivered();

        scene.Fill(Water, 0, 21, 6, 15).Run(5);

        Assert.True(Delivered() > dribble + 10, scene.ToString());
    }

    /// <summary>
    /// The bed has 12 × 4 = 48 cells, so at most 40 left means at least 8 were changed. For IceNine
    /// and GrayGoo the tool is also the result and its own poured cells can satisfy the last check,
    /// so the drop in the material is what counts.
    /// </summary>
    [Theory]
    [InlineData(MidasTouch, Brick, Gold)]
    [InlineData(Unburn, Ash, Wood)]
    [InlineData(Unpaint, ColorSand, Sand)]
    [InlineData(Smash, Brick, BrickRubble)]
    [InlineData(Cook, Meat, CookedMeat)]
    [InlineData(RoomTemp, Ice, Water)]
    [InlineData(Bless, DirtyWater, Water)]
    [InlineData(IceNine, Water, IceNine)]
    [InlineData(GrayGoo, Iron, GrayGoo)]
    [InlineData(HeatRay, Sand, MoltenGlass)]
    [InlineData(FreezeRay, Water, Ice)]
    public void AToolWorksOnWhatIsUnderIt(ElementMaterialId tool, ElementMaterialId material, ElementMaterialId result) =>
        new Scene(12, 16).Layer(material, 0, 4).Pour(tool, 6, 8, seconds: 1)
            .ExpectGone(material, 3, atMost: 40).Expect(result, 0);
}
