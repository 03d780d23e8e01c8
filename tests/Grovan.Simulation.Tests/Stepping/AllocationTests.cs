using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

/// <summary>
/// What a step allocates, counted on the thread that steps the world. It runs with no other test beside it, whose worlds
/// would share the workers and the heap with it.
/// </summary>
[Collection(nameof(SharedWorkersAlone))]
public class AllocationTests
{
    [Fact]
    public void A_step_on_one_thread_and_the_colour_passes_allocate_nothing()
    {
        (TestTable table, Id[] subjects) = Menagerie.Create();
        var world = new SimulationWorld(table.Build(), 14, 32, new Random(1));
        var colors = new Color32[world.Cells.Length];
        var glow = new Color32[world.Cells.Length];

        long Play(Id subject)
        {
            Menagerie.Populate(world, subject);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < 8; step++)
            {
                world.AngleIndex = step;
                world.Tick(step);
                world.WriteColors(colors, glow);
                world.WriteThermalColors(colors, glow);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first play of a subject also pays for the tables that are built on first use.
        Assert.All(subjects, subject => Assert.Equal(0, Math.Min(Play(subject), Play(subject))));
    }
}
