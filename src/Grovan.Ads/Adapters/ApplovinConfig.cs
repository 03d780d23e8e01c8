using Grovan.Ads.Sdk;

namespace Grovan.Ads.Adapters;

/// <summary>Settings of the main network. An empty ad unit switches its format off.</summary>
public sealed class ApplovinConfig
{
    public string appKey = "";
    public string interID = "";
    public string rewardID = "";
    public string bannerID = "";
    public string aoaID = "";
    public string mrecID = "";
    public AdAnchor bannerPosition = AdAnchor.BottomCenter;
}
