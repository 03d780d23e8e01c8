namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// A theory that watches the strip workers through the step's hooks, so it needs a debug build, and that only a machine of two
/// cores or more can decide: on one core there are no workers to watch.
/// </summary>
public sealed class MultiCoreTheoryAttribute : DebugOnlyTheoryAttribute
{
    public MultiCoreTheoryAttribute()
    {
        if (Skip is null && Environment.ProcessorCount < 2)
            Skip = "The strip workers need a second core.";
    }
}
