/*
 * Spaces out retries after failed loads: Schedule waits longer each time, and Reset returns to the
 * shortest wait after a success.
 */
using Grovan.Ads.Helpers;

namespace Grovan.Ads.Adapters;

/// <summary>The doubling wait between the attempts to load one ad format.</summary>
internal sealed class ReloadBackOff
{
    private const int MaxExponent = 5;

    private bool _isScheduleReload;
    private int _retryAttempt;

    public void Schedule(Func<bool> isReady, Action load)
    {
        // One retry at a time: failures reported while one is pending neither add another nor
        // lengthen the wait.
        if (_isScheduleReload)
            return;

        _isScheduleReload = true;
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxExponent);
        // Doubles from 2 seconds: 2, 4, 8, 16, then 32 for every further attempt, as the exponent
        // stops at 5.
        ActionUtility.StartActionDelay(Reload, 1 << _retryAttempt);

        void Reload()
        {
            // Cleared before loading, so that a load which fails at once can schedule the next
            // retry.
            _isScheduleReload = false;
            if (!isReady())
                load();
        }
    }

    public void Reset() => _retryAttempt = 0;
}
