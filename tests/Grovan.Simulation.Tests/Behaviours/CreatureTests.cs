/*
 * Runs creatures in small boxes and checks how they move, build, hatch and die. A box is drawn as
 * text, top row first, with '/' between rows; '.' is empty, '#' is rock, 'd' is dirt, and X, Y and
 * Z stand for the elements passed after the picture, in that order. Cells are addressed with y = 0
 * at the bottom. Run and RunUntil carry on from the present state, so successive calls describe
 * one history.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Behaviours;

public class CreatureTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// The body goes below the human's cell if that is free, else into it with the head above;
    /// between two rocks the human is gone.
    /// </summary>
    [Theory]
    [InlineData("./Z/.", "./Y/X")]
    [InlineData("./Z/#", "Y/X/#")]
    [InlineData("#/Z/#", "#/./#")]
    public void A_human_needs_room_for_body_and_head(string before, string after) =>
        Assert.Equal(after, new Box(_table, before, Id.Body, Id.Head, Id.Human).Run().Picture);

    [Fact]
    public void A_human_falls_and_walks_in_one_piece()
    {
        var box = new Box(_table, "Y..../X..../...../...../.....", Id.Body, Id.Head);

        box.RunUntil(() => box.Picture == "...../...../...../....Y/....X");

        Assert.False(box[4, 0].IsDead());
    }

    [Fact]
    public void A_headless_body_bleeds_to_death_and_rots()
    {
        // A Pointer cell vanishes by itself within two steps, so the blood does not stay in the
        // picture.
        _table[Id.Blood].concreteBehaviourType = ConcreteBehaviourType.Pointer;
        var box = new Box(_table, "./X", Id.Body, Id.RottenMeat);

        Assert.Equal("./X", box.RunUntil(() => box[0, 0].IsDead()).Run(200).Picture);
        Assert.Equal("./Y", box.Run(100).Picture);
    }

    /// <summary>
    /// The box is one row higher than the fall, so the egg starts in the top row. A fall of 19
    /// leaves it whole and 20 opens it; a frog comes out only if there is an embryo and it is not
    /// too cold.
    /// </summary>
    [Theory]
    [InlineData(Id.Empty, 19, 20f, Id.Egg)]
    [InlineData(Id.Empty, 20, 20f, Id.Yolk)]
    [InlineData(Id.Tadpole, 20, 20f, Id.Frog)]
    [InlineData(Id.Tadpole, 20, -3f, Id.Yolk)]
    public void An_egg_hatches_or_cracks_after_a_long_fall(Id embryo, int fall, float temperature, Id outcome)
    {
        var box = new Box(_table, Box.Ground(1, fall + 1));
        box.Put(0, fall, Id.Egg).spoutElement = (short)embryo;
        box[0, fall].temperature = temperature;

        Assert.Equal(outcome, (Id)box.Run(1100)[0, 0].materialId);
    }

    [Fact]
    public void A_boxed_in_firefly_turns_every_step_and_shines_for_two_steps_of_its_period()
    {
        var box = new Box(_table, "X", Id.Firefly);
        box[0, 0].attributeValue = 20;

        Pixel[] steps = [.. Enumerable.Range(0, 43).Select(_ => box.Run()[0, 0])];

        // With a period of 20 the light is on at indices 20, 21, 40 and 41; index 0 is the state
        // after the first step.
        Assert.Equal([20, 21, 40, 41], Enumerable.Range(0, 43).Where(step => steps[step].r > 200));
        Assert.All(steps, cell => Assert.Equal(cell.lifeTime % 2, cell.flipX));
    }

    /// <summary>
    /// The bug at (1, 1) touches the web by a corner and stays, while the one in the last column
    /// falls to the floor.
    /// </summary>
    [Fact]
    public void A_dead_bug_hangs_in_a_web() =>
        Assert.Equal("Y.../.X../...X", new Box(_table, "Y..X/.X../....", Id.DeadBug, Id.Web).Run(5).Picture);

    [Fact]
    public void A_bird_takes_off_levels_out_glides_and_lands()
    {
        var box = new Box(_table, Box.Ground(12, 12, depth: 1, 'd'));
        box.Put(5, 1, Id.Bird);

        // Each wait starts where the last one ended, so the states have to come in this order.
        foreach (int state in new[] { 3, 2, 1, 0 })
            box.RunUntil(() => box.All(Id.Bird)[0].growStep == state);
    }

    [Theory]
    [InlineData('d', true)]
    [InlineData('#', false)]
    public void An_ant_lines_tunnels_in_soil_only(char ground, bool digs)
    {
        var box = new Box(_table, Box.Ground(12, 9, depth: 6, ground));
        box.Put(5, 6, Id.Ant);

        box.Run(3000);

        Assert.Equal((digs, 1), (box.Count(Id.AntWall) > 0, box.Count(Id.Ant)));
    }

    [Fact]
    public void A_spider_starts_a_web_high_up_a_wall_and_adds_to_it()
    {
        var box = new Box(_table, Box.Ground(6, 30));
        // The spider starts in the last column, against the side wall.
        box.Put(5, 0, Id.Spider).attributeValue = 3;

        box.RunUntil(() => box.Count(Id.Web) == 1);
        Assert.True(box.All(Id.Web)[0].y > 10);
        box.RunUntil(() => box.Count(Id.Web) > 1);
    }
}
