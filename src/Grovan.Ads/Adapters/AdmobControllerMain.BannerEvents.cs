/*
 * Turns the callbacks of the banner view into analytics events, revenue reports and the state of
 * the collapsible form. CreateBannerView attaches the handlers through ListenToBanner, and the
 * flags and counts they share are reset as a load starts. While a load is marked as collapsible,
 * payments and impressions are counted, and the cycle ends once there is one of each; a failed
 * load ends it at once.
 */
using Grovan.Ads.Analytics;
using Grovan.Ads.Helpers;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class AdmobControllerMain
{
    private const float CollapseSeconds = 1;

    private static EventParameter BannerType(bool isCollapsible) => new("type", isCollapsible ? "collapsible" : "normal");

    /// <summary>
    /// Must run once per view: a second call would attach the handlers again, and each payment or
    /// impression would then be reported and counted twice.
    /// </summary>
    private void ListenToBanner(IInlineAd view)
    {
        view.Loaded += OnBannerLoaded;
        view.LoadFailed += OnBannerLoadFailed;
        view.Paid += OnBannerPaid;
        view.ImpressionRecorded += OnBannerImpression;
        view.Clicked += OnBannerViewClicked;
        view.Opened += OnBannerExpanded;
        view.Closed += OnBannerCollapsed;
    }

    private void OnBannerLoaded()
    {
        if (_isMarkedAsLoadingCollapsible)
        {
            firebaseService.LogEvent("banner_collap_request_success");
            firebaseService.LogEvent("banner_collap_start_show", AdManager.GetInternetEvent());
        }
        else
        {
            _bannerIsCollapsible = false;
            firebaseService.LogEvent("banner_request_success");
        }

        Log.Info("Ad Banner Loaded Success");
    }

    private void OnBannerLoadFailed(SdkError error)
    {
        if (_isMarkedAsLoadingCollapsible)
            firebaseService.LogEvent("banner_collap_request_failed", AdManager.GetInternetEvent());
        else
            firebaseService.LogEvent("banner_request_failed");

        Log.Info($"Ad Banner Loaded Failed with error: {error}");
        FinishCollapCycle();
    }

    private void OnBannerPaid(Payment paid)
    {
        AdType adType = _admobConfig.bannerIsCollapsible ? AdType.banner_collapsible : AdType.banner;
        // The conversion divides the micros by 1,000,000, so a payment of 2,500 micros is reported
        // as 0.0025.
        AdValue revenue = paid.ConvertToBaseAdValue(adType, _admobConfig.bannerID);
        OnAdPaid?.Invoke(revenue);

        EventParameter[] amount = [new("value", revenue.value), new("currency", Usd)];
        if (!_isMarkedAsLoadingCollapsible)
        {
            firebaseService.LogEvent("banner_paid", amount);
            return;
        }

        firebaseService.LogEvent("banner_collap_paid", [BannerType(isCollapsible: true), .. amount]);
        _collapPaidCount++;
        FinishCollapCycleIfSeenAndPaid();
    }

    private void OnBannerImpression()
    {
        if (!_isMarkedAsLoadingCollapsible)
        {
            firebaseService.LogEvent("banner_impression_recorded");
            return;
        }

        firebaseService.LogEvent("banner_collap_impression_recorded", BannerType(isCollapsible: true));
        _collapImpressionCount++;
        FinishCollapCycleIfSeenAndPaid();
    }

    private void OnBannerViewClicked()
    {
        OnBannerClicked?.Invoke();
        // One event name serves both forms, and the type parameter tells them apart.
        firebaseService.LogEvent("banner_collap_click", AdManager.GetInternetEvent(), BannerType(_bannerIsCollapsible));
    }

    private void OnBannerExpanded()
    {
        // Only an opening before the first close since the load counts as the expanded form. After
        // a close, later openings are reported as "normal" until the next load clears the flag.
        bool isCollapsible = _isMarkedAsLoadingCollapsible && !_bannerCallCloseFullContent;
        _bannerIsCollapsible |= isCollapsible;
        firebaseService.LogEvent("banner_collap_show", AdManager.GetInternetEvent(), BannerType(isCollapsible));
    }

    private void OnBannerCollapsed()
    {
        _bannerCallCloseFullContent = true;
        // The flag outlives the close by a second, so a click reported within that time still has
        // the type "collapsible".
        ActionUtility.StartActionDelay(() => _bannerIsCollapsible = false, CollapseSeconds);
        firebaseService.LogEvent("banner_collap_close");
    }

    /// <summary>
    /// Payment and impression may come in either order, so both handlers call this after counting.
    /// With a payment but no impression the counts are 1 and 0 and nothing happens; the impression
    /// makes them 1 and 1 and ends the cycle.
    /// </summary>
    private void FinishCollapCycleIfSeenAndPaid()
    {
        if (_collapPaidCount > 0 && _collapImpressionCount > 0)
            FinishCollapCycle();
    }

    private void FinishCollapCycle() => ActionUtility.StartActionOnMainThread(onFinishCollapBannerCycle);
}
