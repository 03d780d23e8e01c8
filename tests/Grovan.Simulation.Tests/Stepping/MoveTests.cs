/*
 * Checks what one cell does when it tries to enter another, by calling the job's TryMove,
 * CheckAggregateState and BreakPixel directly instead of stepping a world. Each test sets its
 * rules in the shared table, builds a Box from it and compares the outcome with a picture. Rows of
 * a picture run from top to bottom, parted by slashes, so in "s/w" the sand is at height 1 and the
 * water at height 0. Several tests also count random draws, since an extra draw would shift all
 * that follow.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

public class MoveTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so rules set here by one case do not reach
    /// the next.
    /// </summary>
    private readonly TestTable _table = new();

    /// <summary>
    /// "s" alone aims at height -1, outside the world, and is refused without a draw. In "s/d" and
    /// "#/g" the draw is spent although nothing moves, so the draw comes before the refusal.
    /// </summary>
    [Theory]
    [InlineData("s/.", true, 0, "./s")]
    [InlineData("s", false, 0, "s")]
    [InlineData("s/#", false, 0, "s/#")]
    [InlineData("s/g", true, 1, "g/s")]
    [InlineData("s/d", false, 1, "s/d")]
    [InlineData("#/g", false, 1, "#/g")]
    public void Only_a_denser_mover_draws_and_only_fluids_give_way(string before, bool moves, int draws, string after)
    {
        var box = new Box(_table, before);

        Assert.Equal((moves, draws), MoveTopCellDown(box));
        Assert.Equal(after, box.Picture);
    }

    /// <summary>
    /// Expects about one sinking in five. Over 5000 trials the standard deviation is near 0.0057,
    /// so the band of 0.02 either side is about 3.5 of them wide.
    /// </summary>
    [Fact]
    public void Displacement_is_as_likely_as_the_densities_say()
    {
        _table[Id.Sand].density = 1500f;
        var box = new Box(_table, "s/w");

        int sunk = Enumerable.Range(0, 5000).Count(_ =>
        {
            // A grain that sinks has changed places with the water, so both cells are laid afresh
            // before each trial.
            box.Put(0, 1, Id.Sand);
            box.Put(0, 0, Id.Water);
            return MoveTopCellDown(box).Moved;
        });

        Assert.InRange(sunk / 5000f, 0.18f, 0.22f);
    }

    /// <summary>
    /// Both elements have a row for the other, and only sand's can make the rock. Sand stays sand,
    /// yet gains 5 degrees on its initial 20 and the attribute value 2. The move counts as made
    /// although the sand keeps its place.
    /// </summary>
    [Fact]
    public void The_movers_row_comes_first_and_an_unchanged_owner_still_takes_heat_and_attribute()
    {
        _table[Id.Sand].reactions =
            [new() { target = Id.Water, elem1 = Id.Sand, elem2 = Id.Rock, temp1 = 5f, attributeType1 = 3, attributeValue1 = 2 }];
        _table[Id.Water].reactions = [new() { target = Id.Sand }];
        var box = new Box(_table, "s/w");

        Assert.Equal((true, 4), MoveTopCellDown(box));
        Assert.Equal(("s/#", 25f, 2), (box.Picture, box[0, 1].temperature, box[0, 1].GetFiredValue()));
    }

    /// <summary>
    /// Here the resting rock owns the row: elem1 keeps it rock, and elem2, left at its default,
    /// empties the sand's cell.
    /// </summary>
    [Theory]
    [InlineData(0, "./#")]
    [InlineData(1, "s/#")]
    public void The_targets_row_fires_unless_it_is_direct_and_draws_either_way(byte isDirect, string after)
    {
        _table[Id.Rock].reactions = [new() { target = Id.Sand, elem1 = Id.Rock, chance = 1f, isDirect = isDirect }];
        var box = new Box(_table, "s/#");

        Assert.Equal(1, MoveTopCellDown(box).Draws);
        Assert.Equal(after, box.Picture);
    }

    /// <summary>
    /// Cells start at 20 degrees, so the limits of 20 show that both temperature bounds are
    /// inclusive. The target is filled in by the test.
    /// </summary>
    public static TheoryData<ReactionInfo, bool> Conditions => new()
    {
        { new() { conditionTempMin = 1, tempMin = 20f }, true },
        { new() { conditionTempMin = 1, tempMin = 21f }, false },
        { new() { conditionTempMax = 1, tempMax = 20f }, true },
        { new() { conditionTempMax = 1, tempMax = 19f }, false },
        { new() { needPower = 1 }, false },
        { new() { skyLayer = 1 }, true },
        { new() { skyLayer = 3 }, false },
        { new() { skyLayer = 5 }, true },
    };

    /// <summary>
    /// Plain sand cannot enter rock, so TryMove returns true here only if the reaction fired.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions), DisableDiscoveryEnumeration = true)]
    public void A_reaction_waits_for_its_conditions(ReactionInfo row, bool fires)
    {
        _table[Id.Sand].reactions = [row with { target = Id.Rock }];
        var box = new Box(_table, Box.Ground(1, 21, depth: 1));
        Pixel grain = box.Put(0, 1, Id.Sand);

        Assert.Equal(fires, box.Job.TryMove(ref grain, 0, 0, ref box.Rnd));
    }

    /// <summary>
    /// The eater is walled in by rock, so the meal that brings food from 19 to 20 finds no room to
    /// lay. Once the cell beside it is cleared, the next call lays there and sets food back to 0.
    /// The row leaves the eaten rock as rock, so the same target serves twice.
    /// </summary>
    [Theory]
    [InlineData(Id.Frog, Id.Egg, Id.Tadpole)]
    [InlineData(Id.Fish, Id.Egg, Id.Fish)]
    [InlineData(Id.Bee, Id.Honey, Id.Empty)]
    public void The_twentieth_meal_is_laid_as_soon_as_there_is_room(Id eater, Id laid, Id embryo)
    {
        _table[eater].reactions = [new() { target = Id.Rock, elem1 = eater, elem2 = Id.Rock, func = 1 }];
        var box = new Box(_table, "X#/##", eater);
        Pixel pixel = box[0, 1] with { food = 19 };

        box.Job.TryMove(ref pixel, 0, 0, ref box.Rnd);
        Assert.Equal(20, pixel.food);
        GrovanSimulationJob.ClearPixel(ref box[1, 1]);
        box.Job.TryMove(ref pixel, 0, 0, ref box.Rnd);

        Assert.Equal((0, laid, embryo), (pixel.food, (Id)box[1, 1].materialId, (Id)box[1, 1].spoutElement));
    }

    /// <summary>
    /// Exactly 100 is not yet hot enough; the limit must be passed. In the last row the limits are
    /// crossed, so 50 is both above 0 and below 100, and the cold result is taken.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 100f, "w")]
    [InlineData(100f, 0f, 101f, "g")]
    [InlineData(100f, 0f, -1f, "#")]
    [InlineData(0f, 100f, 50f, "#")]
    public void A_change_of_state_keeps_the_temperature_and_cold_wins(float upper, float lower, float temperature, string after)
    {
        (_table[Id.Water].hotMaterials, _table[Id.Water].upperAggregateTemperature) = ([Id.Steam], upper);
        (_table[Id.Water].coldMaterials, _table[Id.Water].belowAggregateTemperature) = ([Id.Rock], lower);
        var box = new Box(_table, "w");
        box[0, 0].temperature = temperature;

        Assert.Equal(after != "w", box.Job.CheckAggregateState(ref box[0, 0], ref box.Rnd));
        Assert.Equal((after, temperature), (box.Picture, box[0, 0].temperature));
    }

    /// <summary>
    /// 60 is midway between the rock's 100 and the 20 that cells start with. The dirt has no
    /// fragments set, so breaking it returns false and leaves it as it was.
    /// </summary>
    [Fact]
    public void A_fragment_takes_a_break_colour_and_the_mean_temperature()
    {
        (_table[Id.Rock].breakIntoElements, _table[Id.Rock].breakIntoColors) = ([Id.Sand], [new(1f, 0f, 0f, 0f)]);
        var box = new Box(_table, "#d");
        Pixel rock = box[0, 0] with { temperature = 100f };

        Assert.True(box.Job.BreakPixel(ref rock, ref box.Rnd));
        Assert.False(box.Job.BreakPixel(ref box[1, 0], ref box.Rnd));
        Assert.Equal(("sd", 60f, new Color32(255, 0, 0)), (box.Picture, box[0, 0].temperature, box[0, 0].GetColor()));
    }

    /// <summary>
    /// Works on a copy of the top cell of column 0, aimed one cell down, and returns TryMove's
    /// answer with the number of draws it took.
    /// </summary>
    private static (bool Moved, int Draws) MoveTopCellDown(Box box)
    {
        Pixel mover = box[0, box.World.Height - 1];
        bool moved = false;
        int draws = box.CountDraws(() => moved = box.Job.TryMove(ref mover, 0, mover.y - 1, ref box.Rnd));
        return (moved, draws);
    }
}
