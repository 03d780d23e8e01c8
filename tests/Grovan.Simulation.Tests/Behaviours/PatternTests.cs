/*
 * These tests pin what a single custom-behaviour verb does to a small hand-drawn world. Each one
 * edits its own TestTable, usually through AddAction with an offset from the acting cell, then
 * builds a Box from a picture, runs it and compares the picture that comes out. Rows in a picture
 * are parted by slashes and run from top to bottom, while y grows upwards, so the offset 0, -1 is
 * the cell below. The table has to be filled before the box runs, because the private Run helper
 * builds the box and steps it in one go.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Behaviours;

public class PatternTests
{
    /// <summary>
    /// X stands for this element in the pictures, and dirt, rock and sand show up as d, # and s.
    /// </summary>
    private const Id Subject = Id.Prop;

    private readonly TestTable _table = new();

    /// <summary>
    /// Several rows hold a refusal: Swap needs an occupied target, Create an empty one, and
    /// DeleteTargetAndSelf does nothing straight down. Explode removes the acting cell even when
    /// the target tile lies outside the box, as the one-cell row shows.
    /// </summary>
    [Theory]
    [InlineData(Verb.MovePrimary, "X/.", "./X")]
    [InlineData(Verb.MoveSecondary, "X/.", "./X")]
    [InlineData(Verb.Swap, "X/#", "#/X")]
    [InlineData(Verb.Swap, "X/.", "X/.")]
    [InlineData(Verb.Change, "X/#", "X/d")]
    [InlineData(Verb.Change, "X/.", "X/d")]
    [InlineData(Verb.Create, "X/.", "X/d")]
    [InlineData(Verb.Create, "X/#", "X/#")]
    [InlineData(Verb.SelfCreate, "X/.", "X/X")]
    [InlineData(Verb.Delete, "X/X", "X/.")]
    [InlineData(Verb.Smash, "X/#", "X/s")]
    [InlineData(Verb.Explode, "X/#", "./#")]
    [InlineData(Verb.Explode, "X", ".")]
    [InlineData(Verb.Explode, "X/g", "X/g")]
    [InlineData(Verb.DeleteTargetAndSelf, "X/#", "X/#")]
    [InlineData(Verb.Mix, "X/#", "X/#")]
    public void A_verb_acts_on_the_cell_below(Verb verb, string before, string after)
    {
        _table[Id.Rock].breakIntoElements = [Id.Sand];
        _table.AddAction(Subject, 0, -1, verb, Id.Dirt);

        Assert.Equal(after, Run(before).Picture);
    }

    /// <summary>
    /// DeleteTargetAndSelf takes both cells or neither: beside ignored dirt the acting cell
    /// survives as well.
    /// </summary>
    [Theory]
    [InlineData(Verb.Delete, "X./.X", "X./.X")]
    [InlineData(Verb.Delete, "X./.#", "X./..")]
    [InlineData(Verb.DeleteTargetAndSelf, "X./.#", "../..")]
    [InlineData(Verb.DeleteTargetAndSelf, "X./.d", "X./.d")]
    public void Deleting_on_a_diagonal_spares_its_own_kind_and_the_ignored(Verb verb, string before, string after)
    {
        _table[Subject].ignoreElements = [Id.Dirt];
        _table.AddAction(Subject, 1, -1, verb);

        Assert.Equal(after, Run(before).Picture);
    }

    /// <summary>
    /// The fall is tried first and the diagonal second, so a rock under X forces the secondary
    /// move. That is how the LeaveWhenMove rows tell the two apart: with the rock in place the
    /// primary variant leaves no dirt and the secondary one does. For Stick the product names what
    /// to cling to, so dirt holds X and rock does not.
    /// </summary>
    [Theory]
    [InlineData(Verb.SupportAll, "#X#/...", "#X#/...")]
    [InlineData(Verb.SupportAll, "#X./...", "#../.X.")]
    [InlineData(Verb.SupportAny, "#X./...", "#X./...")]
    [InlineData(Verb.Stick, "dX./...", "dX./...")]
    [InlineData(Verb.Stick, "#X./...", "#../.X.")]
    [InlineData(Verb.LeaveBehind, ".X./...", ".d./.X.")]
    [InlineData(Verb.LeaveWhenMovePrimary, ".X./...", ".d./.X.")]
    [InlineData(Verb.LeaveWhenMovePrimary, ".X./.#.", ".../.#X")]
    [InlineData(Verb.LeaveWhenMoveSecondary, ".X./.#.", ".d./.#X")]
    [InlineData(Verb.ChangeAfterMoveSecondary, ".X./...", ".../.X.")]
    [InlineData(Verb.ChangeAfterMoveSecondary, ".X./.#.", ".../.#d")]
    public void A_verb_on_both_sides_shapes_the_move(Verb verb, string before, string after)
    {
        _table.AddAction(Subject, 0, -1, Verb.MovePrimary);
        _table.AddAction(Subject, 1, -1, Verb.MoveSecondary);
        _table.AddAction(Subject, -1, 0, verb, Id.Dirt);
        _table.AddAction(Subject, 1, 0, verb, Id.Dirt);

        Assert.Equal(after, Run(before).Picture);
    }

    /// <summary>
    /// The last row fixes the order. The move -1, -1 is mirrored to 1, -1, and a gravity of 2 then
    /// turns it a quarter clockwise to -1, -1, the lower left. Turning first and mirroring
    /// afterwards would end at the upper right.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, ".../.../X..")]
    [InlineData(1, 0, 0, ".../.../..X")]
    [InlineData(0, 1, 0, "X../.../...")]
    [InlineData(1, 0, 2, ".../.../X..")]
    public void A_pattern_is_mirrored_and_then_turned_by_gravity(byte flipX, byte flipY, int gravity, string after)
    {
        _table.AddAction(Subject, -1, -1, Verb.MovePrimary);
        var box = new Box(_table, ".../.X./...", Subject);
        (box[1, 1].flipX, box[1, 1].flipY, box.Job.angleShift) = (flipX, flipY, gravity);

        Assert.Equal(after, box.Run().Picture);
    }

    [Theory]
    [InlineData(Verb.Heating, 21f)]
    [InlineData(Verb.Cooling, 15f)]
    [InlineData(Verb.Smash, 20f)]
    [InlineData(Verb.Electrify, 20f)]
    [InlineData(Verb.Swap, 20f)]
    public void On_the_middle_tile_only_heat_lasts_and_the_cell_still_moves(Verb verb, float temperature)
    {
        (_table[Subject].breakIntoElements, _table[Subject].electricConductivity) = ([Id.Sand], 1f);
        // The product slot carries a plain number here, not an element, hence the cast.
        _table.AddAction(Subject, 0, 0, verb, (Id)5);
        _table.AddAction(Subject, 0, -1, Verb.MovePrimary);

        Box box = Run("X/.");

        Assert.Equal(("./X", temperature, 0f), (box.Picture, box[0, 0].temperature, box[0, 0].electricCharge));
    }

    [Fact]
    public void Reflect_turns_a_mover_round_at_the_edge()
    {
        _table[Subject].flipX = true;
        _table.AddAction(Subject, 1, 0, Verb.MovePrimary);
        _table.AddAction(Subject, 1, 0, Verb.Reflect);
        var box = new Box(_table, ".X.", Subject);
        // Fixes the starting direction, so that the first step goes right.
        box[1, 0].flipX = 0;

        // Each Run moves the same box on. The second picture equals the first because turning
        // round at the edge costs a step.
        Assert.Equal(["..X", "..X", ".X.", "X.."], Enumerable.Range(0, 4).Select(_ => box.Run().Picture));
    }

    [Fact]
    public void A_cloner_learns_from_a_neighbour_and_teaches_the_next()
    {
        _table.AddAction(Subject, -1, 0, Verb.CloneOnTouch);
        _table.AddAction(Subject, 1, 0, Verb.CloneOnTouch);

        Assert.Equal("dXXd", Run("dXX.").Run(2).Picture);
    }

    [Fact]
    public void A_charged_cell_runs_its_powered_pattern_and_c4_has_a_sound_of_its_own()
    {
        _table.AddAction(Id.C4, 0, 0, Verb.Explode);
        // The right side of the tuple is read before anything is assigned, so the powered array
        // receives the old pattern although the plain one is emptied in the same statement.
        ElementMaterialSO c4 = _table[Id.C4];
        (c4.customBehaviourWhenPoweredArray, c4.customBehaviourArray, c4.explosion) = (c4.customBehaviourArray, [], 8);
        var box = new Box(_table, "X", Id.C4);

        Assert.Equal("X", box.Run().Picture);
        box[0, 0].electricCharge = 1f;

        Assert.Equal(".", box.Run().Picture);
        Assert.Equal(new SoundCheckContainer { hasC4 = 1 }, box.Sounds);
    }

    private Box Run(string picture) => new Box(_table, picture, Subject).Run();
}
