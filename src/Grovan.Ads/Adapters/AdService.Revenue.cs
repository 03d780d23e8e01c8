namespace Grovan.Ads.Adapters;

public abstract partial class AdService
{
    /// <summary>The currency that both networks account in.</summary>
    public const string Usd = "USD";

    /// <summary>The member names are sent as text in the revenue events.</summary>
    public enum AdType
    {
        reward = 0,
        interstitial = 1,
        banner = 2,
        banner_collapsible = 3,
        mrec = 4,
        aoa = 5,
    }

    /// <summary>The revenue of one impression. The services leave <paramref name="placement"/> to the ad manager.</summary>
    public readonly record struct AdValue(
        double value,
        AdType adType,
        MediationNetwork adPlatform,
        string adNetwork,
        string adIdentifier,
        string adCurrency,
        string? placement = null)
    {
        /// <summary>The same revenue with its format as text, which is how the measurement services report both kinds.</summary>
        public AdValueNonDetermine WithFormatAsText() =>
            new(value, adType.ToString(), adPlatform, adNetwork, adIdentifier, adCurrency);
    }

    /// <summary>The revenue of an impression whose format is free text.</summary>
    public readonly record struct AdValueNonDetermine(
        double value, string adType, MediationNetwork adPlatform, string adNetwork, string adIdentifier, string adCurrency);
}
