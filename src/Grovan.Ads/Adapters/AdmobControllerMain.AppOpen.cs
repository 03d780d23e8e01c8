/*
 * Loads, shows and replaces the app-open ad of the backfill network, one held at a time. LoadAOA
 * asks for an ad, and OnAoaLoadFinished either stores it in _appOpenAd and subscribes to its
 * events, or schedules another attempt. Closing an ad starts the next load, unless the settings
 * allow only one. ShowAOA logs an error and returns when no ad can be shown, which IsAOAReady
 * tells beforehand.
 */
using Grovan.Ads.Helpers;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class AdmobControllerMain
{
    /// <summary>
    /// The wait is the same after each failure, unlike the growing one for interstitials and
    /// rewards.
    /// </summary>
    private const float AoaRetrySeconds = 15;

    private IFullScreenAd? _appOpenAd;

    public Action? onAOADisplay { get; set; }

    public void LoadAOA()
    {
        // An empty ad unit ends the cycle here: no request, no callback and so no retry.
        if (!string.IsNullOrEmpty(_admobConfig.aoaID))
            sdk.LoadAppOpen(_admobConfig.aoaID, new AdOrder(), OnAoaLoadFinished);
    }

    public bool IsAOAReady() => _appOpenAd is { CanShow: true };

    public void ShowAOA()
    {
        if (_appOpenAd is not { CanShow: true })
        {
            Log.Error("App open ad is not ready yet.");
            return;
        }

        Log.Info("Showing app open ad.");
        _appOpenAd.Show();
    }

    private void ScheduleReloadAOA() => ActionUtility.StartActionDelay(LoadAOA, AoaRetrySeconds);

    private void OnAoaLoadFinished(IFullScreenAd? ad, SdkError? error)
    {
        if (error is not null || ad is null)
        {
            ScheduleReloadAOA();
            LogLoadFailure("App open", error, "Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }

        Log.Info($"App open ad loaded with response : {ad.Response}");
        _appOpenAd = ad;
        ad.Paid += paid => ReportRevenue(paid, AdType.aoa, _admobConfig.aoaID);
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.Opened += () =>
        {
            Log.Info("App open ad full screen content opened.");
            // Raised once the ad has opened, not when Show is called.
            onAOADisplay?.Invoke();
        };
        ad.Closed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            if (!_admobConfig.onlyShowAoaOnce)
                LoadAOA();
        };
        ad.OpenFailed += failure => LogOpenFailure("App open", failure);
    }
}
