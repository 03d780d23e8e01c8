namespace Grovan.Engine.Timing;

/// <summary>
/// A running async method and all that it awaits. It is their synchronization context, so whatever they wait for,
/// they resume on the frame loop, and not at all once the sequence is stopped.
/// </summary>
public sealed class Sequence : SynchronizationContext
{
    private readonly Scheduler _scheduler;
    private bool _hasEnded;

    internal Sequence(Scheduler scheduler) => _scheduler = scheduler;

    public bool IsRunning => !_hasEnded && !IsStopped;

    internal bool IsStopped { get; private set; }

    /// <summary>A sequence that stops itself still runs up to its next wait.</summary>
    public void Stop() => IsStopped = true;

    public override void Post(SendOrPostCallback d, object? state) => _scheduler.Post(this, () => d(state));

    internal void Run(Func<Task> body) => Enter(this, () => _ = Observe(body));

    /// <summary>Runs code inside a sequence, or outside all of them.</summary>
    internal static void Enter(Sequence? sequence, Action code)
    {
        if (sequence is { IsStopped: true })
            return;

        SynchronizationContext? outer = Current;
        SetSynchronizationContext(sequence);
        Log.Guard(code);
        SetSynchronizationContext(outer);
    }

    private async Task Observe(Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            // Cancelling a wait is an ordinary way to end.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        _hasEnded = true;
    }
}
