namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>A theory that only a machine of two cores or more can decide: on one core there are no workers to watch.</summary>
public sealed class MultiCoreTheoryAttribute : TheoryAttribute
{
    public MultiCoreTheoryAttribute()
    {
        if (Environment.ProcessorCount < 2)
            Skip = "The strip workers need a second core.";
    }
}
