using Grovan.Ads.Analytics;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

public sealed partial class AdmobControllerMain
{
    private IInlineAd? _bannerView;

    // The current load asked for the collapsible form, and its events are reported as such.
    private bool _isMarkedAsLoadingCollapsible;

    // The banner is expanded now.
    private bool _bannerIsCollapsible;

    // The expanded banner was closed since the last load.
    private bool _bannerCallCloseFullContent;

    // For a time limit on a collapsible banner's load, which nothing sets.
    private readonly CancellationTokenSource _checkForCollapsibleBannerCts = new();

    private int _collapPaidCount;
    private int _collapImpressionCount;

    /// <summary>A collapsible banner has been both seen and paid for, or a banner failed to load.</summary>
    public event Action? onFinishCollapBannerCycle;

    /// <summary>Loads the banner in the form that the remote settings ask for.</summary>
    public override void LoadBanner()
    {
        if (PrepareBannerLoad())
            RequestBanner(firebaseService.GetRemoteConfig<RemoteConfig>() is { banner_collap_on: true });
    }

    /// <summary>Loads the banner in the given form; the collapsible one starts a cycle.</summary>
    public void LoadBanner(bool isCollapsible)
    {
        if (!PrepareBannerLoad())
            return;

        _isMarkedAsLoadingCollapsible = isCollapsible;
        if (isCollapsible)
            _collapPaidCount = _collapImpressionCount = 0;
        RequestBanner(isCollapsible);
    }

    public override void ShowBanner() => _bannerView?.Show();

    public override void HideBanner() => _bannerView?.Hide();

    public override void DestroyBanner()
    {
        _isMarkedAsLoadingCollapsible = false;
        _bannerIsCollapsible = false;
        Discard(ref _bannerView, "Destroying banner view.");
    }

    public void CreateBannerView()
    {
        if (string.IsNullOrEmpty(_admobConfig.bannerID))
            return;

        Log.Info("Creating banner view");
        DestroyBanner();
        _bannerView = sdk.CreateBanner(_admobConfig.bannerID, AdAnchor.TopCenter);
        ListenToBanner(_bannerView);
    }

    private bool PrepareBannerLoad()
    {
        if (string.IsNullOrEmpty(_admobConfig.bannerID))
            return false;

        _bannerIsCollapsible = false;
        _bannerCallCloseFullContent = false;
        if (_admobConfig.shouldDestroyBannerWhenLoad || _bannerView is null)
            CreateBannerView();
        return true;
    }

    private void RequestBanner(bool isCollapsible)
    {
        var order = new AdOrder();
        if (isCollapsible)
            order.Extras[AdOrder.Collapsible] = "top";
        Log.Info("Loading banner ad.");
        _bannerView?.Load(order);
    }
}
