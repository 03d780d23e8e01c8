using Grovan.Ads.Sdk;

namespace Grovan.Ads.Adapters;

/// <summary>Settings of the backfill network. An empty ad unit switches its format off.</summary>
public sealed class AdmobConfig
{
    public string interID = "";
    public string rewardID = "";
    public string mrecID = "";
    public string aoaID = "";
    public string bannerID = "";
    public AdAnchor mrecAdPosition = AdAnchor.BottomCenter;

    /// <summary>The banner's revenue is reported as that of a collapsible banner.</summary>
    public bool bannerIsCollapsible;

    /// <summary>Every banner load builds a new view.</summary>
    public bool shouldDestroyBannerWhenLoad;

    public bool shouldReloadBannerIfLoadedFail;

    /// <summary>No app-open ad is loaded after the first one has closed.</summary>
    public bool onlyShowAoaOnce;
}
