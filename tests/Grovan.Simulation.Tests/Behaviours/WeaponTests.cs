/*
 * Rays, blessings, bombs and disasters are each set off in a small box and judged by what they
 * leave: the picture, temperatures, charges and sound flags. Most tests step the whole world
 * through Run or RunUntil, while the blessing and the earthquake ellipse call the box's Job
 * directly to isolate one routine. Since y grows upwards, box[0, 0] is the lowest cell of a column
 * and the last one in its picture. RunUntil with a step limit serves as the closing check where an
 * effect must come about in time.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

public class WeaponTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// The temperature is read from the lowest cell, which starts at 20: the heat ray adds 100 to
    /// the rock and the freeze ray takes off 25. The god ray passes through rock and marks the
    /// gaps, while the destruction ray turns the first rock into its mark and leaves the second.
    /// </summary>
    [Theory]
    [InlineData(Id.HeatRay, Id.Smoke, "X/.", "./Y", 20f)]
    [InlineData(Id.HeatRay, Id.Fire, "X/Y/#", "./Y/#", 120f)]
    [InlineData(Id.FreezeRay, Id.ColdFire, "X/./#", "./Y/#", -5f)]
    [InlineData(Id.DestructionRay, Id.Immolation, "X/#/#", "./Y/#", 20f)]
    [InlineData(Id.GodRay, Id.Bless, "X/#/./#/.", "./#/Y/#/Y", 20f)]
    public void A_ray_sweeps_its_column_once(Id ray, Id mark, string before, string after, float floorTemperature)
    {
        _table[Id.Rock].isHeatConceal = true;

        Box box = new Box(_table, before, ray, mark).Run();

        Assert.Equal((after, floorTemperature), (box.Picture, box[0, 0].temperature));
    }

    [Fact]
    public void A_blessing_puts_out_cools_and_discharges()
    {
        var box = new Box(_table, "#");
        // This is a copy, so the values asserted below reach the grid only if Bless stores the
        // cell itself.
        Pixel cell = box[0, 0] with { temperature = 300f, electricCharge = 1f };
        cell.SetBurning(true);

        box.Job.Bless(ref cell, ref box.Rnd);

        Assert.Equal((false, 200f, 16f), (box[0, 0].IsBurning(), box[0, 0].temperature, box[0, 0].electricChargeCooldown));
    }

    [Fact]
    public void Immolation_eats_through_all_that_it_does_not_ignore_and_bursts()
    {
        _table[Id.Immolation].ignoreElements = [Id.Dirt];
        var box = new Box(_table, "X##d#", Id.Immolation);

        // The ignored dirt is a wall: the rock behind it is still there after 20 steps.
        Assert.Equal("XXXd#", box.Run(20).Picture);
        box.RunUntil(() => box.Sounds.hasExplosion == 1, maxSteps: 140);
    }

    public static TheoryData<Id, Id, SoundCheckContainer> Bombs => new()
    {
        { Id.Antibomb, Id.Rock, new() { hasExplosion = 1 } },
        { Id.EmpBomb, Id.Flash, new() { hasExplosion = 1 } },
        { Id.Blaster, Id.Plasma, new() { hasBlaster = 1 } },
        { Id.Rocket, Id.Smoke, new() { hasRocket = 1 } },
        { Id.Firework, Id.FwEmber, new() { hasFirework = 1 } },
        { Id.Tsunami, Id.Water, new() { hasTsunami = 1 } },
    };

    /// <summary>
    /// Turning discovery enumeration off makes xunit read these rows when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bombs), DisableDiscoveryEnumeration = true)]
    public void A_dropped_weapon_goes_off_with_its_product_and_sound(Id weapon, Id product, SoundCheckContainer sounds)
    {
        _table[Id.Rock].fortification = 1f;
        var box = new Box(_table, Box.Ground(21, 30, depth: 1));
        // Put returns the placed cell by reference, so the temperature lands in the world.
        box.Put(10, 20, weapon).temperature = 1001f;

        box.RunUntil(() => box.Sounds != default);

        // The whole container is compared, so a second sound flag beside the expected one fails
        // the test too.
        Assert.Equal(sounds, box.Sounds);
        // Row 0 is the ground, so the product has to appear above it.
        Assert.Contains(box.All(product), cell => cell.y > 0);
    }

    [Fact]
    public void A_tornado_particle_lifts_the_cell_below_and_destroys_nothing()
    {
        var box = new Box(_table, "X/d", Id.Tornado);
        box[0, 1].spoutElement = -1;

        Assert.Equal("d/.", box.Run().Picture);
    }

    [Theory]
    [InlineData(Id.Tornado, 25)]
    [InlineData(Id.Earthquake, 23)]
    [InlineData(Id.Tsunami, 23)]
    public void A_disaster_swallows_a_rival_and_in_time_dies_down(Id disaster, int limit)
    {
        var box = new Box(_table, "X/X", disaster);
        // The cells are visited by reference, so both rivals are overwritten in place with the
        // same strength of 20.
        foreach (ref Pixel cell in box.World.Cells.AsSpan())
            cell = cell with { spoutElement = 3, growStep = 3, attributeValue = 20 };

        // One rival must have grown from 20 to the limit or beyond, and no other cell of its kind
        // may keep any strength.
        Assert.Contains(box.Run().All(disaster), cell => cell.attributeValue >= limit);
        Assert.Single(box.All(disaster), cell => cell.attributeValue != 0);
        box.RunUntil(() => box.Count(disaster) == 0, maxSteps: 1000);
    }

    [Fact]
    public void An_earthquake_breaks_an_ellipse_twice_as_wide_as_high()
    {
        (_table[Id.Rock].breakIntoElements, _table[Id.Rock].isMovable) = ([Id.Empty], false);
        var box = new Box(_table, Box.Ground(21, 21, depth: 21));
        Pixel quake = box.Put(10, 10, Id.Earthquake) with { attributeValue = 40 };

        for (int i = 0; i < 60; i++)
        {
            // Each pass starts from the same stage of 8. The hole then reaches 8 cells to either
            // side of column 10, from 2 to 18, and 4 cells up and down from row 10, from 6 to 14.
            quake.growStep = 8;
            box.Job.MoveEarthquake(ref quake, ref box.Rnd);
        }

        Pixel[] hole = [.. box.World.Cells.Where(cell => cell.IsEmpty())];
        Assert.Equal((2, 18, 6, 14), (hole.Min(c => c.x), hole.Max(c => c.x), hole.Min(c => c.y), hole.Max(c => c.y)));
    }
}
