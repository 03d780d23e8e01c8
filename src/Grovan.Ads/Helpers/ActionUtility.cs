using System.Diagnostics.CodeAnalysis;
using Grovan.Engine;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Helpers;

/// <summary>
/// Fire-and-forget actions on the frame loop, which an SDK may start from any thread.
/// The task only tells that the action is over: its failure goes to the log, never to the caller.
/// </summary>
public static class ActionUtility
{
    /// <summary>Runs an action after a delay in game time, unless it is cancelled first.</summary>
    public static Task StartActionDelay(Action? action, float delaySecs, CancellationToken ct = default) =>
        Launch(async () => await Flow.Seconds(delaySecs, ct), action);

    public static Task StartActionDelayRealtime(Action? action, float delaySecs, CancellationToken ct = default) =>
        Launch(async () => await Flow.RealSeconds(delaySecs, ct), action);

    /// <summary>Runs an action on the main thread, at once if the caller is on it.</summary>
    /// <param name="ct">Has no effect: a network's answer is never dropped.</param>
    /// <param name="suppressError">Logs a failure on the spot instead of leaving it to the frame loop.</param>
    [SuppressMessage("Design", "CA1068", Justification = "The switch follows what the three methods have in common.")]
    public static Task StartActionOnMainThread(Action? action, CancellationToken ct = default, bool suppressError = true) =>
        Launch(() => Task.CompletedTask, suppressError ? () => Log.Guard(action) : action);

    private static Task Launch(Func<Task> wait, Action? action)
    {
        var end = new TaskCompletionSource();
        Flow.OnMainThread(() => Flow.Start(async () =>
        {
            try
            {
                await wait();
                action?.Invoke();
            }
            finally
            {
                end.SetResult();
            }
        }));
        return end.Task;
    }
}
