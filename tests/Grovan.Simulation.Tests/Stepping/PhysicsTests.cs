/*
 * Checks heat, fire, charge, spouts and blasts on small grids whose outcome can be worked out by
 * hand. Tests of what spreads over time let the Box run for a number of steps, while those of
 * spouts and blasts call the job's own method, so that nothing else acts on the cells. The table's
 * rules are set before the Box is built from it, and the letters X and Y in a picture stand for
 * the elements passed after it.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

public class PhysicsTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// 100 and 20 even out at 60. One concealing cell is enough to stop the exchange both ways: the
    /// rock does not cool either.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, 60f)]
    [InlineData(true, 100f, 20f)]
    public void Neighbours_share_their_heat_unless_one_conceals_it(bool conceals, float left, float right)
    {
        _table[Id.Dirt].isHeatConceal = conceals;
        var box = new Box(_table, "#d");
        box[0, 0].temperature = 100f;

        box.Run();

        Assert.Equal((left, right), (box[0, 0].temperature, box[1, 0].temperature));
    }

    /// <summary>
    /// After 21 steps no wood is ash yet, though maxBurnTime is 20. After 200 more the three joined
    /// cells are, while the rock keeps the fire from the last one.
    /// </summary>
    [Fact]
    public void Fire_spreads_through_fuel_and_leaves_its_burn_result()
    {
        ElementMaterialSO wood = _table[Id.Wood];
        (wood.isFlammable, wood.flameSensitivity, wood.maxBurnTime, wood.burnResults) = (true, 0.5f, 20, [Id.Ash]);
        var box = new Box(_table, "XXX#X", Id.Wood, Id.Ash);
        box[0, 0].SetBurning(true);

        Assert.Equal("XXX#X", box.Run(21).Picture);
        Assert.Equal("YYY#X", box.Run(200).Picture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Water_puts_out_all_but_a_fire_by_nature_and_the_alpha_stays(bool burnsByNature)
    {
        _table[Id.Water].canExtinguishFire = true;
        _table[Id.Rock].isNatureBurn = burnsByNature;
        var box = new Box(_table, "#w");
        box[0, 0].SetBurning(true);
        // Set after the cell is lit, so a change of colour that also wrote alpha would show.
        box[0, 0].a = 51;

        box.Run();

        Assert.Equal((burnsByNature, burnsByNature, 51), (box[0, 0].IsBurning(), box[0, 0].r == 255, box[0, 0].a));
    }

    /// <summary>
    /// The bottom cell is height 0, so the rock lies at height 7 and the last wire at 8. The charge
    /// climbs one cell a step and is at 6 after 6 steps. By step 12 no cell holds any, so it does
    /// not turn back at the rock.
    /// </summary>
    [Fact]
    public void A_charge_runs_once_along_a_wire_and_stops_at_an_insulator()
    {
        _table[Id.Wire].electricConductivity = 1f;
        var box = new Box(_table, "X/#/X/X/X/X/X/X/X", Id.Wire);
        box[0, 0].electricCharge = 1f;

        Assert.Equal(1f, box.Run(6)[0, 6].electricCharge);
        Assert.Equal(0f, box.Run(2)[0, 8].electricCharge);
        Assert.All(box.Run(4).World.Cells, cell => Assert.Equal(0f, cell.electricCharge));
    }

    /// <summary>
    /// The rows fit 8 - 4 × conductivity with the fraction dropped: 0.5 gives 6, and 0.875 gives
    /// 4.5, expected as 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.875f, 4f)]
    [InlineData(0.5f, 6f)]
    [InlineData(0f, 8f)]
    public void A_worse_conductor_rests_longer(float conductivity, float pause)
    {
        (_table[Id.Rock].electricConductivity, _table[Id.Rock].startElectricCharge) = (conductivity, 1f);

        Assert.Equal(pause, new Box(_table, "#").Run(4)[0, 0].electricChargeCooldown);
    }

    /// <summary>
    /// An element of 0 pours nothing, and 9999 must come out below as Immolation.
    /// </summary>
    [Theory]
    [InlineData((short)Id.Water, "./X/w")]
    [InlineData((short)Id.Steam, "g/X/.")]
    [InlineData(0, "./X/.")]
    [InlineData(9999, "./X/Y")]
    public void A_spout_pours_liquids_down_and_gases_up(short element, string after)
    {
        var box = new Box(_table, "./X/.", Id.Spout, Id.Immolation);
        box[0, 1].spoutElement = element;

        for (int i = 0; i < 50; i++)
            box.Job.DoSpout(ref box[0, 1], ref box.Rnd);

        Assert.Equal(after, box.Picture);
    }

    /// <summary>
    /// The draws are the square of 2 × range + 1, cut by the grid: range 5 gives 11 × 11 = 121, and
    /// range 24 in the weapon pass is cut to 13 × 13 = 169. In the strip pass range 24 is refused
    /// outright, without draws or sound. Range 5 is silent where range 6 is heard.
    /// </summary>
    [Theory]
    [InlineData(GrovanConfig.StripPass, 5, 121, 0)]
    [InlineData(GrovanConfig.StripPass, 6, 169, 1)]
    [InlineData(GrovanConfig.StripPass, 24, 0, 0)]
    [InlineData(GrovanConfig.WeaponPass, 24, 169, 1)]
    [InlineData(GrovanConfig.StripPass, 0, 1, 0)]
    public void A_blast_draws_once_per_cell_in_range_and_spares_the_unbreakable(int pass, int range, int draws, int sound)
    {
        _table[Id.Rock].fortification = 1f;
        var box = new Box(_table, Box.Ground(13, 13, depth: 13));
        // A copy, because the blast works on the world's own cells.
        Pixel[] before = [.. box.World.Cells];
        box.Job.StreamPass = pass;

        Assert.Equal(draws, box.CountDraws(() => box.Job.DoExplosion(6, 6, range, [], ref box.Rnd, playSound: true)));
        Assert.Equal(sound, box.Sounds.hasExplosion);
        Assert.Equal(before, box.World.Cells);
    }

    [Fact]
    public void A_blast_of_range_zero_has_no_energy()
    {
        var box = new Box(_table, "#");

        box.Job.DoExplosion(0, 0, 0, [], ref box.Rnd, playSound: true);

        Assert.Equal(("#", 20f), (box.Picture, box[0, 0].temperature));
    }

    /// <summary>
    /// Range 20 about (20, 20) just covers the 41 by 41 grid. The third argument tells the two
    /// kinds apart: both leave fire and warmed rock, but only the one given a BehaviourAction turns
    /// rock to sand.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_patterns_blast_breaks_what_it_does_not_consume(bool fromPattern)
    {
        _table[Id.Rock].breakIntoElements = [Id.Sand];
        var box = new Box(_table, Box.Ground(41, 41, depth: 41));

        if (fromPattern)
            box.Job.DoExplosion(20, 20, 20, new BehaviourAction(new()), ref box.Rnd, playSound: false);
        else
            box.Job.DoExplosion(20, 20, 20, [], ref box.Rnd, playSound: false);

        Assert.Equal((fromPattern, true), (box.Count(Id.Sand) > 0, box.Count(Id.Fire) > 0));
        Assert.Contains(box.All(Id.Rock), rock => rock.temperature > 20f);
    }
}
