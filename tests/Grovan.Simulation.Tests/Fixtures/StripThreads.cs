namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// Counts, where they run, the strips of a world's shared phases that a thread other than the caller's takes. A strip that
/// begins on the caller waits until another thread has begun a strip of the same phase, so that a quick caller cannot run a
/// whole phase alone before a worker wakes; if none comes in good time, it stops waiting, and the count shows it.
/// </summary>
internal sealed class StripThreads
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly int _caller = Environment.CurrentManagedThreadId;
    private readonly int[] _elsewhere;
    private readonly ManualResetEventSlim[] _begunElsewhere;
    private volatile bool _gaveUp;

    /// <param name="phases">The most phases that will be watched.</param>
    public StripThreads(int phases)
    {
        _elsewhere = new int[phases + 1];
        _begunElsewhere = [.. _elsewhere.Select(_ => new ManualResetEventSlim())];
    }

    /// <summary>How many strips of the phase, numbered from 1, ran on another thread than the caller's.</summary>
    public int Elsewhere(int phase) => Volatile.Read(ref _elsewhere[phase]);

    /// <summary>For <c>SimulationWorld.SharedStripWatch</c>.</summary>
    public void StripBegins(int phase)
    {
        if (Environment.CurrentManagedThreadId != _caller)
        {
            Interlocked.Increment(ref _elsewhere[phase]);
            _begunElsewhere[phase].Set();
        }
        else if (!_gaveUp && !_begunElsewhere[phase].Wait(Patience))
        {
            _gaveUp = true;
        }
    }
}
