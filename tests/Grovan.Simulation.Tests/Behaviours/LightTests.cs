/*
 * Checks elements that give light or change colour: lightning, light, glass, rainbow and flash.
 * Each test builds a small Box from a table of materials, runs it for a number of steps and
 * compares positions, colours and alpha. Tests that need other material settings change the table
 * before they build the box.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

public class LightTests
{
    private readonly TestTable _table = new();

    [Fact]
    public void A_bolt_is_drawn_whole_strikes_the_ground_and_turns_electric()
    {
        _table[Id.Rock].fortification = 1f;
        _table[Id.Rock].isHeatConceal = true;
        var box = new Box(_table, Box.Ground(61, 70, depth: 1));
        box.Put(30, 35, Id.Lightning);

        box.Run();
        Assert.True(box[30, 35].IsEmpty());
        // The ten rows below the start hold one bolt cell each; lower rows are left out of this
        // check.
        Assert.Equal(Enumerable.Range(25, 10), box.All(Id.Lightning).Select(cell => cell.y).Where(y => y >= 25));
        Assert.Single(box.All(Id.Rock), rock => rock.temperature == 30000f);
        Assert.Equal(new SoundCheckContainer { hasLightning = 1 }, box.Sounds);

        Assert.All(box.Run(4).All(Id.Lightning), trail => Assert.Equal(50, trail.a));
        Assert.Empty(box.Run().All(Id.Lightning));
    }

    [Fact]
    public void Light_warms_a_wall_takes_its_colour_and_turns_back()
    {
        var box = new Box(_table, "X#", Id.Light);
        box[1, 0].SetColor(255, 0, 100);
        // This is a copy, and MoveLight changes it by reference, so the results are read from it
        // and not from the box.
        Pixel light = box[0, 0] with { attributeType = 1, flipX = 1 };

        box.Job.MoveLight(ref light, ref box.Rnd);

        // The colour fits three parts of the wall and one of white, rounded down: blue is (3 * 100
        // + 255) / 4 = 138.75, so 138.
        Assert.Equal((new Color32(255, 63, 138), 2, 21f), (light.GetColor(), light.flipX, box[1, 0].temperature));
    }

    [Theory]
    [InlineData(Id.ColorSand)]
    [InlineData(Id.LiquidLight)]
    public void A_cell_used_up_by_a_reaction_leaves_no_colour_behind(Id element)
    {
        _table[element].reactions = [new() { target = Id.Dirt, elem2 = Id.Dirt }];

        Box box = new Box(_table, "#X#/#d#", element).Run(30);

        // The colour is checked apart from the picture, since a cell that shows as empty could
        // still carry one.
        Assert.Equal(("#.#/#d#", default), (box.Picture, box[1, 1].GetColor()));
    }

    [Fact]
    public void Stained_glass_keeps_the_hue_of_its_first_step()
    {
        var box = new Box(_table, "X", Id.StainedGlass);
        box.Job.Time = 7f;
        box.Run();
        // The clock moves on between the steps, so a hue that followed it would change here.
        box.Job.Time = 9f;

        Assert.Equal(new Color32(107, 107, 45), box.Run()[0, 0].GetColor());
    }

    [Fact]
    public void Rainbow_takes_over_the_static_that_it_touches() =>
        Assert.Equal("YYY#X", new Box(_table, "YXX#X", Id.Static, Id.Rainbow).Run(3).Picture);

    [Fact]
    public void A_flash_fades_over_its_length_and_is_gone()
    {
        var box = new Box(_table, "X", Id.Flash);
        box[0, 0].attributeValue = 10;

        // Runs add up to 1, 6 and 11 steps. Half way through a length of 10, 255 * 0.5 is cut to
        // 127; at zero alpha the cell is still there, and the twelfth step removes it.
        Assert.Equal((255, 127, 0), (box.Run()[0, 0].a, box.Run(5)[0, 0].a, box.Run(5)[0, 0].a));
        Assert.Equal(("X", "."), (box.Picture, box.Run().Picture));
    }
}
