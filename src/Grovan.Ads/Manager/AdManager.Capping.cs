using Grovan.Ads.Helpers;
using Grovan.Engine;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Manager;

public sealed partial class AdManager
{
    private const float LongAgo = -100;
    private const float FullScreenGapSeconds = 1.2f;
    private const float GraceAfterRewardSeconds = 10;
    private const float ClockResumeSeconds = 0.5f;
    private const float AoaDelaySeconds = 0.25f;

    // The capping clock: unscaled seconds, not counting the time in the background or under an ad.
    private float _timer;
    private bool _isPause;

    private float _lastTimeShowFullScreenAd = LongAgo;
    private float _lastTimeShowInterAd = LongAgo;
    private float _lastTimeShowAoa = LongAgo;

    public bool CanShowFullScreenAd() => _timer - _lastTimeShowFullScreenAd >= FullScreenGapSeconds;

    public bool IsInterstitialPassCapping() => _timer - _lastTimeShowInterAd >= _remoteConfig.inter_ad_capping_time;

    public bool IsAoaPassedCappingTime() => _timer - _lastTimeShowAoa >= _remoteConfig.open_ad_capping_time;

    public bool IsAoaReady() => _aoaProvider?.IsAOAReady() ?? false;

    /// <summary>Makes the next interstitial wait a full capping period.</summary>
    public void ResetCapping() => _lastTimeShowInterAd = _timer;

    /// <summary>Moves the moment from which the next interstitial is allowed; a negative time brings it nearer.</summary>
    public void ShiftLastShowInterCapping(float seconds) => _lastTimeShowInterAd += seconds;

    public void MarkLastTimeShowFullScreenAds() => _lastTimeShowFullScreenAd = _timer;

    public void MarkLastTimeShowAOA() => _lastTimeShowAoa = _timer;

    protected override void Update()
    {
        if (!_isPause)
            _timer += Time.UnscaledDeltaTime;
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        Log.Info($"Application is Pause: {isPaused} {_timer}");
        if (isPaused)
        {
            _isPause = true;
            _ingameNoAdStopwatch.Stop();
            return;
        }

        // The app-open check comes while the clock still stands, so it finds an ad that has just closed inside the gap.
        ActionUtility.StartActionDelay(() => _isPause = false, ClockResumeSeconds);
        StartSequence(CallShowAoaDelay);
        _ingameNoAdStopwatch.Start();
    }

    private async Task CallShowAoaDelay()
    {
        await Flow.Seconds(AoaDelaySeconds);
        ShowAoa();
    }

    private void ShowAoa()
    {
        if (!_remoteConfig.open_ad_on || !CanShowFullScreenAd() || !IsAoaPassedCappingTime() || !IsAoaReady())
            return;

        MarkLastTimeShowAOA();
        MarkLastTimeShowFullScreenAds();
        _aoaProvider?.ShowAOA();
    }

    /// <summary>Keeps the next interstitial at least ten seconds away. One that is due later stays as it is.</summary>
    private void TryClampInterCappingToTen()
    {
        float mostElapsed = _remoteConfig.inter_ad_capping_time - GraceAfterRewardSeconds;
        _lastTimeShowInterAd = Math.Max(_lastTimeShowInterAd, _timer - mostElapsed);
    }
}
