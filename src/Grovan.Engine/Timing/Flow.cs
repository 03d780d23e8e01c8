namespace Grovan.Engine.Timing;

/// <summary>Async code on the frame loop. No wait is over at once, so a loop around one never spins within a frame.</summary>
public static class Flow
{
    private static Scheduler Scheduler => Stage.Current.Scheduler;

    public static bool IsOnMainThread => Scheduler.IsOnMainThread;

    /// <summary>Runs a sequence that no component owns, at once up to its first wait. Its failure is logged.</summary>
    public static Sequence Start(Func<Task> body)
    {
        var sequence = new Sequence(Scheduler);
        sequence.Run(body);
        return sequence;
    }

    /// <summary>Runs an action on the main thread: at once if the caller is on it, else early in the next frame.</summary>
    public static void OnMainThread(Action action)
    {
        if (IsOnMainThread)
            action();
        else
            Scheduler.Post(null, action);
    }

    public static FrameWait NextFrame()
    {
        GameTime time = Stage.Current.Time;
        long frame = time.FrameCount;
        return Until(() => time.FrameCount > frame);
    }

    /// <summary>Resumes after this frame's layout; from there, after the next frame's.</summary>
    public static FrameWait EndOfFrame() => new(FramePhase.EndOfFrame, null, default);

    /// <summary>Waits in game time, which stands still at time scale 0.</summary>
    public static FrameWait Seconds(double seconds, CancellationToken cancellation = default) =>
        Seconds(seconds, unscaled: false, cancellation);

    public static FrameWait RealSeconds(double seconds, CancellationToken cancellation = default) =>
        Seconds(seconds, unscaled: true, cancellation);

    public static FrameWait Seconds(double seconds, bool unscaled, CancellationToken cancellation = default)
    {
        GameTime time = Stage.Current.Time;
        long frame = time.FrameCount;
        double deadline = time.Now(unscaled) + seconds;
        return Until(() => time.FrameCount > frame && time.HasReached(deadline, unscaled), cancellation);
    }

    /// <summary>Tests the condition once a frame, after the updates and the tweens.</summary>
    public static FrameWait Until(Func<bool> condition, CancellationToken cancellation = default) =>
        new(FramePhase.Update, condition, cancellation);

    /// <summary>
    /// Does work on a pool thread and resumes on the main thread. A sequence is never cut off here by quitting:
    /// the stage waits for the work and lets the sequence run on until it waits for something else.
    /// </summary>
    public static async Task<T> OnWorker<T>(Func<T> work)
    {
        Task<T> task = Scheduler.StartWorker(work);
        await new FrameWait(FramePhase.Workers, () => task.IsCompleted, default);
        return await task;
    }

    /// <inheritdoc cref="OnWorker{T}(Func{T})"/>
    public static Task OnWorker(Action work) => OnWorker(() =>
    {
        work();
        return true;
    });
}
