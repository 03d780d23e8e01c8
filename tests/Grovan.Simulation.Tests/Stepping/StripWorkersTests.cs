using Grovan.Simulation.Stepping;

namespace Grovan.Simulation.Tests.Stepping;

public class StripWorkersTests
{
    private static StripWorkers Workers => StripWorkers.Shared;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(50)]
    public void Every_strip_runs_once_in_every_phase(int count) => AssertEveryStripRunsOnce(count, phases: 300);

    // The tests of the worlds step on several threads at once, as these callers do.
    [Fact]
    public void Callers_on_several_threads_each_get_all_their_strips_run() =>
        Parallel.For(0, 6, _ => AssertEveryStripRunsOnce(count: 5, phases: 200));

    [Fact]
    public void A_strip_that_runs_a_phase_of_its_own_gets_it_run()
    {
        var inner = new int[3];
        Workers.Run(3, _ => Workers.Run(inner.Length, i => Interlocked.Increment(ref inner[i])));
        Assert.All(inner, runs => Assert.Equal(3, runs));
    }

    // With no workers, or with workers busy with another caller's phase, the caller runs every strip alone, and a failure
    // must wait for the rest there too.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_failing_strip_reaches_the_caller_once_the_others_have_ended_and_the_workers_go_on(int threadCount)
    {
        var workers = new StripWorkers(threadCount, TimeProvider.System);
        var runs = new int[6];
        var failure = Assert.Throws<InvalidOperationException>(() => workers.Run(runs.Length, i =>
        {
            Interlocked.Increment(ref runs[i]);
            if (i == 2)
                throw new InvalidOperationException("strip 2");
        }));

        Assert.Equal("strip 2", failure.Message);
        Assert.All(runs, count => Assert.Equal(1, count));
        AssertEveryStripRunsOnce(workers, count: 3, phases: 10);
    }

    // Every strip waits until all have begun, which only workers beside the caller can bring about. Workers of its own keep
    // the other tests' phases, which would make the caller run these strips alone, out of the way.
    [Fact]
    public void Workers_take_strips_beside_the_caller()
    {
        var workers = new StripWorkers(threadCount: 2, TimeProvider.System);
        int count = workers.ThreadCount + 1;
        using var begun = new CountdownEvent(count);
        var threads = new int[count];
        var allBegan = new bool[count];
        workers.Run(count, i =>
        {
            threads[i] = Environment.CurrentManagedThreadId;
            begun.Signal();
            allBegan[i] = begun.Wait(TimeSpan.FromSeconds(10));
        });

        Assert.All(allBegan, Assert.True);
        Assert.Equal(count, threads.Distinct().Count());
    }

    private static void AssertEveryStripRunsOnce(int count, int phases) => AssertEveryStripRunsOnce(Workers, count, phases);

    private static void AssertEveryStripRunsOnce(StripWorkers workers, int count, int phases)
    {
        for (int phase = 0; phase < phases; phase++)
        {
            var runs = new int[count];
            workers.Run(count, i => Interlocked.Increment(ref runs[i]));
            Assert.All(runs, runsOfStrip => Assert.Equal(1, runsOfStrip));
        }
    }
}
