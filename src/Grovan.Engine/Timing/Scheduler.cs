/*
 * Keeps parked waits in one queue per phase, code posted from other threads in a concurrent queue,
 * and the worker tasks still to be waited for. Resume runs a phase's waits and then the posted
 * code, entering each owner's sequence so that later awaits inside it find the same owner.
 * FinishWorkers drains the worker side without the frame loop.
 */
using System.Collections.Concurrent;

namespace Grovan.Engine.Timing;

/// <summary>Holds everything that waits for the frame loop.</summary>
internal sealed class Scheduler
{
    /// <summary>
    /// The thread that constructs the scheduler counts as the main thread.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(Sequence? Owner, Action Code)> _posted = new();
    private readonly Queue<Parked>[] _parked = [new(), new(), new()];
    private readonly List<Task> _workers = [];

    public bool IsOnMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>The one member that other threads may call.</summary>
    public void Post(Sequence? owner, Action code) => _posted.Enqueue((owner, code));

    /// <summary>
    /// Sequence.Enter makes the sequence the current context while its code runs, which is how the
    /// owner is found here. Outside any sequence the owner is null.
    /// </summary>
    public void Park(FramePhase phase, FrameWait wait, Action continuation) =>
        _parked[(int)phase].Enqueue(new Parked(SynchronizationContext.Current as Sequence, wait, continuation));

    public Task<T> StartWorker<T>(Func<T> work)
    {
        Task<T> task = Task.Run(work);
        _workers.RemoveAll(static worker => worker.IsCompleted);
        _workers.Add(task);
        return task;
    }

    public void WaitForWorkers()
    {
        // Whoever awaits the work gets its failure.
        foreach (Task worker in _workers)
            worker.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

        _workers.Clear();
    }

    public void FinishWorkers()
    {
        // The body runs at least once, because a worker already dropped from the list may still
        // have a parked wait. Resumed code may start further workers, hence the loop.
        do
        {
            WaitForWorkers();
            ResumeQueue(FramePhase.Workers);
            RunPosted();
        }
        while (_workers.Count > 0);
    }

    public void RunPosted()
    {
        // The count is taken first, so code that posts again waits for the next pass.
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out var posted); count--)
            Sequence.Enter(posted.Owner, posted.Code);
    }

    public void Resume(FramePhase phase)
    {
        if (phase == FramePhase.Update)
            ResumeQueue(FramePhase.Workers);

        ResumeQueue(phase);
        RunPosted();
    }

    /// <summary>A wait that is issued during the pass joins the queue behind it, and so belongs to the next frame.</summary>
    private void ResumeQueue(FramePhase phase)
    {
        Queue<Parked> queue = _parked[(int)phase];
        // With A and B queued, if A is not over and B parks C, the pass ends after two steps with
        // A and C left.
        for (int count = queue.Count; count > 0; count--)
        {
            Parked parked = queue.Dequeue();
            if (parked.Owner is { IsStopped: true })
                continue;

            try
            {
                if (parked.Wait.IsOver())
                    Sequence.Enter(parked.Owner, parked.Continuation);
                else
                    queue.Enqueue(parked);
            }
            catch (Exception exception)
            {
                // The wait has left the queue by now, so a condition that throws is not asked
                // again.
                Log.Exception(exception);
                parked.Owner?.Stop();
            }
        }
    }

    private readonly record struct Parked(Sequence? Owner, FrameWait Wait, Action Continuation);
}
