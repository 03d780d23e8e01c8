/*
 * Forwards ad revenue and custom events to the attribution SDK held by an AppsflyerObject. Both
 * revenue methods end in ReportRevenue, the one for AdValueNonDetermine with an empty placement,
 * and GetMediationType translates the ad network for the report. Init has the AppsflyerObject
 * initialize and start the SDK.
 */
using Grovan.Ads.Adapters;
using Grovan.Ads.Sdk.Attribution;

namespace Grovan.Ads.Attribution;

public sealed class AppsflyerController(AppsflyerObject appsFlyerObjectScript) : MmpService
{
    private IAttributionSdk Sdk => appsFlyerObjectScript.Sdk;

    public override void Init() => appsFlyerObjectScript.Init();

    public override string GetUserID() => Sdk.InstallationId;

    public override void TrackAdEvent(AdService.AdValue adValue) => ReportRevenue(adValue.WithFormatAsText(), adValue.placement);

    public override void TrackAdNonDetermineEvent(AdService.AdValueNonDetermine adValue) => ReportRevenue(adValue, placement: "");

    /// <summary>Keys that already begin with the prefix get it a second time; the service's reports are keyed on that.</summary>
    public override void TrackCustomEvent(string eventKey, IReadOnlyDictionary<string, string>? eventValues = null) =>
        Sdk.Send("af_" + eventKey, eventValues);

    /// <summary>
    /// A network without an arm of its own is reported as Other, so a new MediationNetwork member
    /// compiles without a change here but is not told apart in the reports.
    /// </summary>
    private static Mediator GetMediationType(MediationNetwork network) => network switch
    {
        MediationNetwork.Admob => Mediator.Backfill,
        MediationNetwork.Applovin => Mediator.Main,
        MediationNetwork.IronSource => Mediator.Alternative,
        _ => Mediator.Other,
    };

    private void ReportRevenue(AdService.AdValueNonDetermine ad, string? placement)
    {
        // The details repeat the network, value and currency as text beside the typed arguments of
        // the report, and add the unit, format and placement.
        var details = new OrderedDictionary<string, string?>
        {
            ["ad_platform"] = ad.adPlatform.ToString(),
            ["ad_source"] = ad.adNetwork,
            ["ad_unit_name"] = ad.adIdentifier,
            ["ad_format"] = ad.adType,
            ["ad_placement"] = placement,
            ["value"] = ad.value.ToString(),
            ["currency"] = ad.adCurrency,
        };
        Sdk.ReportRevenue(new RevenueReport(ad.adNetwork, GetMediationType(ad.adPlatform), ad.value, ad.adCurrency, details));
    }
}
