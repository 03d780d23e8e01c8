/*
 * Loads, shows and reloads the interstitial and rewarded ads of the backfill network, holding at
 * most one of each in a field. A load discards the held ad, and its callback either stores the new
 * one and attaches handlers, or schedules another attempt. Those handlers pass the ad's events on
 * to the service's own callbacks and ask for a reload after a close or a failed opening, so each
 * format keeps itself supplied after the first load.
 */
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class AdmobControllerMain
{
    private IFullScreenAd? _interstitialAd;
    private IRewardedAd? _rewardedAd;

    public override void LoadInterstitial()
    {
        if (string.IsNullOrEmpty(_admobConfig.interID))
            return;

        // The old ad goes before the new one is requested, so IsInterstitialReady is false from
        // here until a load succeeds.
        Discard(ref _interstitialAd, "Destroying interstitial ad.");
        sdk.LoadInterstitial(_admobConfig.interID, new AdOrder(), OnInterstitialLoadFinished);
    }

    public override bool IsInterstitialReady() => _interstitialAd is { CanShow: true };

    public override void ShowInterstitial()
    {
        // Does nothing when no ad is held or the held one cannot be shown; no callback tells the
        // caller, who can ask IsInterstitialReady first.
        if (_interstitialAd is { CanShow: true })
            _interstitialAd.Show();
    }

    public override void LoadReward()
    {
        if (string.IsNullOrEmpty(_admobConfig.rewardID))
            return;

        // As with the interstitial, there is no rewarded ad to show between this point and a
        // successful load.
        Discard(ref _rewardedAd, "Destroying rewarded ad.");
        Log.Info("Loading rewarded ad.");
        sdk.LoadRewarded(_admobConfig.rewardID, new AdOrder(), OnRewardLoadFinished);
    }

    public override bool IsRewardReady() => _rewardedAd is { CanShow: true };

    public override void ShowReward()
    {
        if (_rewardedAd is { CanShow: true })
            _rewardedAd.Show();
    }

    private void OnInterstitialLoadFinished(IFullScreenAd? ad, SdkError? error)
    {
        // A result without an ad counts as a failure even when no error came with it, so the code
        // below can rely on a non-null ad.
        if (error is not null || ad is null)
        {
            ScheduleReloadInterstitial();
            LogLoadFailure("Interstitial", error, "Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }

        Log.Info($"Interstitial ad loaded with response : {ad.Response}");
        // A success ends the run of failures, so the next failure starts again from the shortest
        // wait.
        ResetInterBackOff();
        _interstitialAd = ad;
        // Each load delivers its own ad object, so the handlers are attached here for every ad and
        // not once for the format.
        ad.Paid += paid =>
        {
            Log.Info($"Interstitial ad paid {paid.Micros} {paid.Currency}.");
            ReportRevenue(paid, AdType.interstitial, _admobConfig.interID);
        };
        ad.Clicked += () => Log.Info("Interstitial ad was clicked.");
        ad.Opened += () =>
        {
            Log.Info("Admob: inters displayed");
            OnInterAdDisplay?.Invoke();
        };
        ad.Closed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            // The used ad stays in the field until the reload, where LoadInterstitial destroys it.
            ReloadShortly(LoadInterstitial);
            OnInterAdClose?.Invoke();
        };
        ad.OpenFailed += failure =>
        {
            LogOpenFailure("Interstitial", failure);
            // An ad that failed to open is replaced in the same way as one that was closed.
            ReloadShortly(LoadInterstitial);
            OnInterAdDisplayFail?.Invoke();
        };
    }

    private void OnRewardLoadFinished(IRewardedAd? ad, SdkError? error)
    {
        if (error is not null || ad is null)
        {
            ScheduleReloadReward();
            LogLoadFailure("Rewarded", error, "Unexpected error: Rewarded load event fired with null ad and null error.");
            return;
        }

        Log.Info($"Rewarded ad loaded with response : {ad.Response}");
        ResetRewardBackOff();
        _rewardedAd = ad;
        ad.Paid += paid =>
        {
            Log.Info($"Rewarded ad paid {paid.Micros} {paid.Currency}.");
            ReportRevenue(paid, AdType.reward, _admobConfig.rewardID);
        };
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
        // The reward is granted on this event alone. Closing the ad only reports the close and
        // reloads, so a player who leaves early gets nothing from Closed.
        ad.RewardEarned += () => OnRewardReceive?.Invoke();
        ad.Opened += () =>
        {
            OnRewardAdDisplay?.Invoke();
            Log.Info("Rewarded ad full screen content opened.");
        };
        ad.Closed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            OnRewardAdClose?.Invoke();
            ReloadShortly(LoadReward);
        };
        ad.OpenFailed += failure =>
        {
            OnRewardAdDisplayFail?.Invoke();
            LogOpenFailure("Rewarded", failure);
            ReloadShortly(LoadReward);
        };
    }

    /// <summary>
    /// The fallback text covers a callback that brought neither an ad nor an error.
    /// </summary>
    private static void LogLoadFailure(string format, SdkError? error, string withoutError) =>
        Log.Error(error is null ? withoutError : $"{format} ad failed to load an ad with error : {error}");

    private static void LogOpenFailure(string format, SdkError error) =>
        Log.Error($"{format} ad failed to open full screen content with error : {error}");

    /// <summary>
    /// Takes the field by reference so that it can clear it after destroying the ad: no later call
    /// can then reach a destroyed object. It does nothing on null, so callers need no check. The
    /// banner and mrec views are discarded through it too.
    /// </summary>
    private static void Discard<TAd>(ref TAd? ad, string logLine)
        where TAd : class, IBackfillAd
    {
        if (ad is null)
            return;

        Log.Info(logLine);
        ad.Destroy();
        ad = null;
    }
}
