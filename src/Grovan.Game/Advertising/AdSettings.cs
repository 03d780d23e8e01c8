/*
 * Gives AdLayer.Build the settings of both networks and of attribution, as new objects on each
 * call; only the list of test devices is made once and shared.
 */
using Grovan.Ads.Adapters;
using Grovan.Ads.Attribution;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Attribution;

namespace Grovan.Game.Advertising;

/// <summary>The keys, ad units and test devices of this build. They are placeholders: the local services take any.</summary>
public static class AdSettings
{
    public static IReadOnlyList<string> ConsentTestDevices { get; } =
        ["00000000000000000000000000000001", "00000000000000000000000000000002", "00000000000000000000000000000003"];

    public static ApplovinConfig MainNetwork() => new()
    {
        appKey = "main-sdk-key",
        interID = "main-interstitial",
        rewardID = "main-rewarded",
        bannerID = "main-banner",
        aoaID = "main-app-open",
        mrecID = "main-rectangle",
        bannerPosition = AdAnchor.TopCenter,
    };

    /// <summary>
    /// Names the same five kinds of ad unit as the main network, but sets no app key and no banner
    /// position.
    /// </summary>
    public static AdmobConfig BackfillNetwork() => new()
    {
        interID = "backfill-interstitial",
        rewardID = "backfill-rewarded",
        mrecID = "backfill-rectangle",
        aoaID = "backfill-app-open",
        bannerID = "backfill-banner",
    };

    /// <summary>
    /// Build uses the one object twice, for the analytics and as a component.
    /// </summary>
    public static AppsflyerObject Attribution(IAttributionSdk sdk) =>
        new(sdk) { devKey = "attribution-sdk-key", appID = "grovan" };
}
