/*
 * Lets async code await a point in the frame loop. The struct is its own awaiter: awaiting it
 * parks the continuation with the stage's scheduler, which asks IsOver on its passes and resumes
 * it there.
 */
using System.Runtime.CompilerServices;

namespace Grovan.Engine.Timing;

/// <summary>
/// The values index the scheduler's array of queues, so each phase needs a queue there.
/// </summary>
internal enum FramePhase
{
    /// <summary>Resumed with <see cref="Update"/>, and also while the stage quits.</summary>
    Workers,
    Update,
    EndOfFrame,
}

/// <summary>A wait on the frame loop; see <see cref="Flow"/>.</summary>
public readonly struct FrameWait : INotifyCompletion
{
    private readonly FramePhase _phase;
    private readonly Func<bool>? _condition;
    private readonly CancellationToken _cancellation;

    internal FrameWait(FramePhase phase, Func<bool>? condition, CancellationToken cancellation)
    {
        _phase = phase;
        _condition = condition;
        _cancellation = cancellation;
    }

    /// <summary>
    /// A condition that already holds still parks; only cancellation skips the queue.
    /// </summary>
    public bool IsCompleted => _cancellation.IsCancellationRequested;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => _cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => Stage.Current.Scheduler.Park(_phase, this, continuation);

    internal bool IsOver() => IsCompleted || _condition is null || _condition();
}
