/*
 * Checks how powders, liquids, gases and other matter move, react and change with heat. The
 * movement tests give the element Prop the routine under test, so that the routine is what differs
 * between cases, and compare text pictures of a Box before and after a number of steps. Other
 * tests use real elements and wait for a product or count cells. The table is changed before the
 * box is built from it.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

public class MatterTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// Several rows work as pairs: Powder slides off a ledge where HardPowder stays, and Sodium
    /// keeps beside rock but is used up beside air. Hail falls three cells in one step, and when it
    /// hits dirt it takes the top piece with it. The black hole eats the neighbours at its sides
    /// and leaves the corners.
    /// </summary>
    [Theory]
    [InlineData(ConcreteBehaviourType.Powder, "X../#..", 9, ".../#X.")]
    [InlineData(ConcreteBehaviourType.Powder, ".X./###", 9, ".X./###")]
    [InlineData(ConcreteBehaviourType.HardPowder, "X../#..", 9, "X../#..")]
    [InlineData(ConcreteBehaviourType.Liquid, "X.../###.", 99, "..../###X")]
    [InlineData(ConcreteBehaviourType.MegaFluid, "X.../####", 2, "..X./####")]
    [InlineData(ConcreteBehaviourType.Gas, "#./X#", 1, "#X/.#")]
    [InlineData(ConcreteBehaviourType.MoveGasV2, "./X/.", 1, "X/./.")]
    [InlineData(ConcreteBehaviourType.DGas, "X", 300, ".")]
    [InlineData(ConcreteBehaviourType.Blackhole, "###/#XX/###", 1, "#../.XX/#..")]
    [InlineData(ConcreteBehaviourType.Hail, "X/././././.", 1, "./././X/./.")]
    [InlineData(ConcreteBehaviourType.Hail, "X/./d/d", 1, "./././d")]
    [InlineData(ConcreteBehaviourType.Sponge, "wX#", 1, ".X#")]
    [InlineData(ConcreteBehaviourType.Sodium, "X#", 999, "X#")]
    [InlineData(ConcreteBehaviourType.Sodium, "X.", 2000, "..")]
    [InlineData(ConcreteBehaviourType.Pointer, "X", 1, "X")]
    [InlineData(ConcreteBehaviourType.Pointer, "X", 2, ".")]
    public void A_routine_moves_its_cell(ConcreteBehaviourType routine, string before, int steps, string after)
    {
        _table[Id.Prop].concreteBehaviourType = routine;

        Assert.Equal(after, new Box(_table, before, Id.Prop).Run(steps).Picture);
    }

    [Fact]
    public void Under_a_diagonal_gravity_a_black_hole_eats_its_diagonal_neighbours()
    {
        _table[Id.Prop].concreteBehaviourType = ConcreteBehaviourType.Blackhole;
        var box = new Box(_table, "###/#X#/###", Id.Prop);
        // One step of angleShift turns the neighbourhood by an eighth, so the four corners go and
        // the sides stay.
        box.Job.angleShift = 1;

        Assert.Equal(".#./#X#/.#.", box.Run().Picture);
    }

    /// <summary>
    /// The upper hail stays for this step although the hail beneath it disappears in the same step.
    /// </summary>
    [Fact]
    public void Hail_that_lands_on_hail_stays_and_hail_on_the_floor_is_gone() =>
        Assert.Equal("X/.", new Box(_table, "X/X", Id.Hail).Run().Picture);

    /// <summary>
    /// Neighbouring temperatures pin down a border: oil at 149 gives propane, and at 150 molten
    /// plastic. The wait ends at the first cell of the product, so the test says that it comes, not
    /// how soon.
    /// </summary>
    [Theory]
    [InlineData(Id.Oil, 149f, Id.Propane)]
    [InlineData(Id.Oil, 150f, Id.MoltenPlastic)]
    [InlineData(Id.Oil, 300f, Id.LampOil)]
    [InlineData(Id.Tin, 13f, Id.MetalScrap)]
    [InlineData(Id.CookedMeat, 151f, Id.Grease)]
    [InlineData(Id.Calcium, 20f, Id.Quicklime)]
    [InlineData(Id.Quicklime, 199f, Id.Limestone)]
    [InlineData(Id.Quicklime, 2401f, Id.Flash)]
    [InlineData(Id.SodiumAcetate, 20f, Id.Foam)]
    [InlineData(Id.Skin, 41f, Id.SaltWater)]
    [InlineData(Id.LampOil, 501f, Id.Fire)]
    public void In_time_an_element_in_air_yields(Id element, float temperature, Id product)
    {
        var box = new Box(_table, "./X/.", element);
        box[0, 1].temperature = temperature;

        box.RunUntil(() => box.Count(product) > 0);
    }

    [Fact]
    public void A_viscous_liquid_spreads_in_about_half_of_its_steps()
    {
        _table[Id.Water].fluidResistance = 16;
        var box = new Box(_table, "w.");

        // The left picture is read before the step and the right one after it, so this counts the
        // steps in which the water moved. Around 1000 of 2000 are expected, and the margin of 100
        // allows for chance.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => box.Picture != box.Run().Picture), 900, 1100);
    }

    [Theory]
    [InlineData(ConcreteBehaviourType.HardPowder, 0)]
    [InlineData(ConcreteBehaviourType.Powder, 1)]
    [InlineData(ConcreteBehaviourType.Liquid, 5)]
    [InlineData(ConcreteBehaviourType.Molten, 5)]
    [InlineData(ConcreteBehaviourType.MoveGasV2, 6)]
    [InlineData(ConcreteBehaviourType.Gas, 8)]
    public void A_boxed_in_cell_draws_once_for_each_choice_of_way_and_stays(ConcreteBehaviourType routine, int draws)
    {
        _table[Id.Prop].concreteBehaviourType = routine;
        var box = new Box(_table, "###/#X#/###", Id.Prop);
        Pixel cell = box[1, 1];

        // The routine works on a copy of the cell, whose position is then checked. The count
        // matters because an extra or missing draw would shift the random numbers for whatever
        // comes next.
        Assert.Equal(draws, box.CountDraws(() => box.Job.MoveConcreteBehaviour(ref cell, routine, ref box.Rnd)));
        Assert.Equal((1, 1), (cell.x, cell.y));
    }

    [Fact]
    public void Cloth_holds_one_unit_of_water_and_gives_it_off_as_steam()
    {
        _table[Id.Cloth].reactions = [new() { target = Id.Water, elem1 = Id.Cloth, elem2 = Id.Water }];
        var box = new Box(_table, "wXw", Id.Cloth).Run(2000);
        // Of the two water cells one is soaked up and counted in moist; the other stays, because
        // the cloth is full.
        Assert.Equal((1, 1), (box.Count(Id.Water), box[1, 0].moist));

        box[1, 0].temperature = 500f;

        box.RunUntil(() => box.Count(Id.Steam) > 0);
    }

    [Fact]
    public void Dust_clogs_a_sponge_for_good()
    {
        var box = new Box(_table, "XY", Id.Sponge, Id.Dust).Run();
        // A clean sponge takes up water in one step, so water still standing after 100 steps shows
        // that it is clogged.
        box.Put(1, 0, Id.Water);

        Assert.Equal("Xw", box.Run(100).Picture);
    }

    [Fact]
    public void A_bubble_gives_up_what_it_carries_at_the_surface()
    {
        var box = new Box(_table, ".#/XX", Id.Bubble);
        box[0, 0].clone = box[1, 0].clone = (ushort)Id.Dirt;

        // The left bubble has air above it and turns into the dirt it carries; the right one lies
        // under rock and stays a bubble.
        Assert.Equal(".#/dX", box.Run().Picture);
    }
}
