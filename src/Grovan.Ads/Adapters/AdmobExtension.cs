using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Ads.Adapters;

public static class AdmobExtension
{
    private const double MicrosPerUnit = 1_000_000;

    /// <summary>The revenue record of a backfill payment; always in US dollars, whatever currency the payment names.</summary>
    public static AdService.AdValue ConvertToBaseAdValue(this Payment paid, AdService.AdType adType, string identifier) =>
        new(paid.Micros / MicrosPerUnit, adType, MediationNetwork.Admob, "admob", identifier, AdService.Usd);
}
