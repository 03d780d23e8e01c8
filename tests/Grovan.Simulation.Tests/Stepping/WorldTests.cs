/*
 * Pins down how a world is cut into strips, how these drift, how seeds are drawn, and how sounds
 * and falling grains come out of a tick. Tests that depend on exact draws pass a ScriptedRandom,
 * while those on sounds and grains set up their world through a Box. xUnit makes a new instance
 * for each case, so changes to _table do not carry over.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

public class WorldTests
{
    private readonly TestTable _table = new();

    [Theory]
    [InlineData(144, 250, 24, 11, 10)]
    [InlineData(72, 144, 12, 12, 12)]
    public void A_world_is_cut_into_six_column_strips(int width, int height, int step, int rowStrips, int lastRows)
    {
        var world = new SimulationWorld(_table.Build(), width, height, new Random(1));

        // The width sets the step: 144 / 6 = 24, so 250 rows make ten full strips and an eleventh
        // of 10.
        Assert.Equal((step, 6), (world.Step, world.ColumnStrips.Count));
        Assert.Equal((rowStrips, lastRows), (world.RowStrips.Count, world.RowStrips[^1].Count));
    }

    [Fact]
    public void Only_the_strips_in_use_drift_and_they_wrap_round_the_edge()
    {
        var world = new SimulationWorld(_table.Build(), 144, 48, new ScriptedRandom(3, 2, 1));

        world.Tick(0f);
        world.Tick(0f);
        // The first two shifts add up to 5, so column strip 5 starts at 5 * 24 + 5 = 125 and wraps
        // after 143. Angle 6 uses the row strips, so the last shift moves only those, by 1.
        world.AngleIndex = 6;
        world.Tick(0f);

        Assert.Equal(Enumerable.Range(5, 24), world.ColumnStrips[0]);
        Assert.Equal([.. Enumerable.Range(125, 19), 0, 1, 2, 3, 4], world.ColumnStrips[5]);
        Assert.Equal(Enumerable.Range(1, 24), world.RowStrips[0]);
    }

    // Six strips make three jobs in each phase; a count that does not match would leave a strip unstepped or step one twice.
    [Theory]
    [InlineData(6, 2, 3)]
    [InlineData(7, 3, 3)]
    [InlineData(6, 3, 4)]
    public void A_strip_phase_refuses_strip_and_job_counts_that_do_not_add_up(int dividedColumns, int evenJobs, int oddJobs)
    {
        var world = new SimulationWorld(_table.Build(), 144, 48, new Random(1));
        var sounds = new SoundCheckContainer[8];

        Assert.ThrowsAny<ArgumentException>(() =>
        {
            world.HandleEvenJob(dividedColumns, evenJobs, world.Step, sounds, stream: 1);
            world.HandleOddJob(dividedColumns, oddJobs, world.Step, sounds, stream: 1);
        });
    }

    [Fact]
    public void The_highest_draw_never_becomes_the_seed_on_which_every_chance_fires()
    {
        Assert.Equal(0u, new XorShiftRandom(uint.MaxValue).State);
        // A xorshift state of zero stays zero, so a draw of 1f must not end up as the
        // uint.MaxValue that the constructor turns into it.
        Assert.NotEqual(0u, new XorShiftRandom(XorShiftRandom.DrawSeed(new ScriptedRandom())).State);
    }

    [Fact]
    public void Each_strip_reports_its_own_sounds_for_one_step()
    {
        var box = new Box(_table, Box.Ground(48, 8));
        box.Put(12, 4, Id.Lightning);
        box.Put(28, 4, Id.Lightning);

        // Strips are 48 / 6 = 8 columns wide, so x = 12 lies in strip 1 and x = 28 in strip 3.
        Assert.Equal([0, 1, 0, 1, 0, 0], box.World.Tick(0f).ToArray().Select(record => (int)record.hasLightning));
        Assert.All(box.World.Tick(0f).ToArray(), record => Assert.Equal(default, record));
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 2, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(6, 3, 2)]
    [InlineData(7, 3, 1)]
    public void A_grain_falls_one_cell_a_step_the_way_that_gravity_pulls(int gravity, int x, int y)
    {
        var box = new Box(_table, "...../...../..s../...../.....");
        box.World.AngleIndex = gravity;

        box.World.Tick(0f);

        Assert.Equal((true, 1), (box[x, y].Holds(Id.Sand), box[x, y].lifeTime));
    }

    [Theory]
    [InlineData(0, "s/s/./.", "s/./s/.")]
    [InlineData(2, "..ss", ".s.s")]
    [InlineData(4, "././s/s", "./s/./s")]
    [InlineData(6, "ss..", "s.s.")]
    public void The_cells_furthest_from_the_ground_take_their_turn_first(int gravity, string before, string after)
    {
        var box = new Box(_table, before);
        box.World.AngleIndex = gravity;

        box.World.Tick(0f);

        // In the first case the upper grain moves first, is blocked and stays, then the lower one
        // falls. The reverse order would move both and give ./s/s/. instead.
        Assert.Equal(after, box.Picture);
    }

    /// <summary>Gives the strip shifts that it was told to, and always the highest float.</summary>
    private sealed class ScriptedRandom(params int[] shifts) : Random(0)
    {
        private readonly Queue<int> _shifts = new(shifts);

        /// <summary>
        /// Ignores maxValue, and throws once the scripted shifts have run out.
        /// </summary>
        public override int Next(int maxValue) => _shifts.Dequeue();

        public override float NextSingle() => 1f;
    }
}
