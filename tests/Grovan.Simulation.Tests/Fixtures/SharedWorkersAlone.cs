namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// Tests that need the shared strip workers to themselves: a caller that finds them busy with another test's phase runs its
/// strips alone. They run after all the others, one at a time.
/// </summary>
[CollectionDefinition(nameof(SharedWorkersAlone), DisableParallelization = true)]
public sealed class SharedWorkersAlone;
