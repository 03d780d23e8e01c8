/*
 * Connects the main network's format events to the callbacks of the ad service. OnSdkInitialized
 * attaches one set of handlers per format and then announces that the service is ready.
 * Interstitial and rewarded ads retry failed loads with a growing wait and reload after each
 * showing, while app-open ads retry after a fixed wait. Banner and mrec handlers record that an ad
 * has loaded, which the show and readiness methods read. Each format also reports its revenue
 * through the same helper.
 */
using Grovan.Ads.Helpers;
using Grovan.Ads.Sdk.Mediation;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class ApplovinControllerMain
{
    /// <summary>
    /// A fixed wait: app-open loads do not use the growing one of the interstitial and rewarded
    /// ads.
    /// </summary>
    private const float AoaRetrySeconds = 7;

    /// <summary>For the callbacks that the adapter listens to and has nothing to do about.</summary>
    private static readonly Action<string, ServedAd> Ignore = static (_, _) => { };

    /// <summary>
    /// The handlers are attached before the service is announced, so a listener that loads an ad at
    /// once misses none of its events. They belong to the formats, not to single ads, so this must
    /// run only once or every callback would fire twice.
    /// </summary>
    private void OnSdkInitialized(string configuration)
    {
        ListenToInterstitial(sdk.Interstitial);
        ListenToRewarded(sdk.Rewarded);
        ListenToBanner(sdk.Banner);
        ListenToMrec(sdk.Rectangle);
        ListenToAppOpen(sdk.AppOpen);
        // Set before the callback, so that listeners already see the service as initialized.
        IsInit = true;
        OnAdServiceInitializeFinished?.Invoke();
    }

    private void ListenToInterstitial(IFullScreenFormat format)
    {
        format.Loaded += (_, _) =>
        {
            // Puts the wait back to its shortest, so that old failures do not slow down the next
            // retry.
            ResetInterBackOff();
            Log.Info("Applovin Inter loaded");
            OnInterLoadedSuccess?.Invoke();
        };
        format.LoadFailed += (_, error) =>
        {
            // The retry is scheduled before the failure is announced, so it does not depend on
            // what the listeners do.
            ScheduleReloadInterstitial();
            Log.Info($"Applovin Inter loaded Failed{error}");
            OnInterLoadedFail?.Invoke();
        };
        format.Displayed += (_, _) => OnInterAdDisplay?.Invoke();
        format.DisplayFailed += (_, _, _) =>
        {
            OnInterAdDisplayFail?.Invoke();
            // A failed display also needs a new load, because Hidden is the only other event here
            // that asks for one after a showing.
            ReloadShortly(LoadInterstitial);
        };
        format.Clicked += (_, _) => OnInterClicked?.Invoke();
        format.Hidden += (_, _) =>
        {
            OnInterAdClose?.Invoke();
            ReloadShortly(LoadInterstitial);
        };
        ReportRevenue(format, AdType.interstitial);
    }

    private void ListenToRewarded(IRewardedFormat format)
    {
        format.Loaded += (_, _) =>
        {
            Log.Info("Applovin Rewarded ad loaded");
            ResetRewardBackOff();
            OnRewardLoadedSuccess?.Invoke();
        };
        format.LoadFailed += (_, error) =>
        {
            ScheduleReloadReward();
            Log.Info($"Applovin Rewarded ad loaded Failed {error}");
            OnRewardLoadedFail?.Invoke();
        };
        format.Displayed += (_, _) => OnRewardAdDisplay?.Invoke();
        format.DisplayFailed += (_, _, _) =>
        {
            ReloadShortly(LoadReward);
            OnRewardAdDisplayFail?.Invoke();
        };
        format.Clicked += (_, _) =>
        {
            Log.Info("Rewarded ad clicked");
            OnRewardClicked?.Invoke();
        };
        format.Hidden += (_, _) =>
        {
            ReloadShortly(LoadReward);
            OnRewardAdClose?.Invoke();
        };
        // The reward comes from this event and not from Hidden, which only reports the close and
        // reloads.
        format.RewardEarned += (_, _, _) => OnRewardReceive?.Invoke();
        ReportRevenue(format, AdType.reward);
    }

    private void ListenToBanner(IBannerFormat format)
    {
        format.Loaded += (_, _) =>
        {
            // From now on ShowBanner logs its show event; a banner shown before its first load is
            // not logged.
            _bannerIsLoaded = true;
            Log.Info("Applovin Banner ad loaded");
            OnBannerDisplayed?.Invoke();
        };
        // A failure is only logged; no new load is asked for here, unlike with the full-screen
        // formats.
        format.LoadFailed += (_, error) => Log.Info($"Applovin Banner ad loaded Failed: {error}");
        format.Clicked += (_, _) =>
        {
            OnBannerClicked?.Invoke();
            firebaseService.LogEvent("bannerads_click");
        };
        format.Expanded += Ignore;
        format.Collapsed += Ignore;
        ReportRevenue(format, AdType.banner);
    }

    private void ListenToMrec(IRectangleFormat format)
    {
        format.Loaded += (_, _) =>
        {
            // This flag is the whole answer of IsMrecReady.
            _isMrecLoaded = true;
            Log.Info("Applovin Mrec ad loaded");
        };
        format.LoadFailed += (_, error) => Log.Info($"Applovin Mrec ad loaded Failed: {error}");
        format.Clicked += Ignore;
        format.Expanded += Ignore;
        format.Collapsed += Ignore;
        ReportRevenue(format, AdType.mrec);
    }

    private void ListenToAppOpen(IFullScreenFormat format)
    {
        format.Loaded += (_, _) => Log.Info("Applovin Aoa ad loaded");
        format.LoadFailed += (_, error) =>
        {
            Log.Info($"Applovin Aoa ad loaded Failed: {error}");
            // LoadAOA stops by itself when the ad unit is empty, so the retry needs no check of
            // its own.
            ActionUtility.StartActionDelay(LoadAOA, AoaRetrySeconds);
        };
        format.Clicked += Ignore;
        format.Displayed += Ignore;
        // A failed display and a close both lead straight to the next load, on the main thread and
        // without the retry wait.
        format.DisplayFailed += (_, _, _) => ActionUtility.StartActionOnMainThread(LoadAOA);
        format.Hidden += (_, _) => ActionUtility.StartActionOnMainThread(LoadAOA);
        ReportRevenue(format, AdType.aoa);
    }

    /// <summary>
    /// The ad type is captured for each format, since the event itself brings only the ad unit and
    /// the ad. The revenue is passed on unscaled, unlike the backfill network's micros, and the
    /// source is the network that served the ad.
    /// </summary>
    private void ReportRevenue(IAdFormat format, AdType adType) =>
        format.Paid += (adUnit, ad) =>
            OnAdPaid?.Invoke(new AdValue(ad.Revenue, adType, MediationNetwork.Applovin, ad.Network, adUnit, Usd));
}
