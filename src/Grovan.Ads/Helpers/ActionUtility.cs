using Grovan.Engine;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Helpers;

/// <summary>Fire-and-forget actions on the frame loop. An SDK may call any of these from any thread.</summary>
public static class ActionUtility
{
    /// <summary>Runs an action after a delay in game time, unless it is cancelled first.</summary>
    public static void StartActionDelay(Action? action, float delaySecs, CancellationToken ct = default) =>
        Delay(action, delaySecs, unscaled: false, ct);

    public static void StartActionDelayRealtime(Action? action, float delaySecs, CancellationToken ct = default) =>
        Delay(action, delaySecs, unscaled: true, ct);

    /// <summary>Runs an action on the main thread, at once if the caller is on it. Its failure never reaches the caller.</summary>
    public static void StartActionOnMainThread(Action? action) => Flow.OnMainThread(() => Log.Guard(action));

    private static void Delay(Action? action, float seconds, bool unscaled, CancellationToken ct) =>
        Flow.OnMainThread(() => Flow.Start(async () =>
        {
            await Flow.Seconds(seconds, unscaled, ct);
            action?.Invoke();
        }));
}
