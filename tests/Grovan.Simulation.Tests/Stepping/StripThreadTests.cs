using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;

namespace Grovan.Simulation.Tests.Stepping;

/// <summary>That the phases a world hands to the workers really run on them, beside the thread that steps the world.</summary>
[Collection(nameof(SharedWorkersAlone))]
public class StripThreadTests
{
    private const int Steps = 5;

    [MultiCoreTheory]
    [InlineData(0)]
    [InlineData(2)]
    public void Every_shared_phase_of_a_busy_world_runs_strips_on_a_thread_other_than_the_caller_s(int gravity)
    {
        SimulationWorld world = StripSharingTests.BusyWorld(gravity);
        var threads = new StripThreads(phases: 2 * Steps);
        world.SharedStripWatch = threads.StripBegins;
        for (int step = 0; step < Steps; step++)
            world.Tick(step / 60f);

        Assert.Equal(2 * Steps, world.SharedPhases);
        Assert.All(Enumerable.Range(1, world.SharedPhases), phase => Assert.True(
            threads.Elsewhere(phase) > 0, $"every strip of phase {phase} ran on the caller's thread"));
    }
}
