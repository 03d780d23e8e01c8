namespace Grovan.Ads.Sdk.Mediation;

/// <summary>What every format of the main network reports. Each callback's first argument is the ad unit.</summary>
public interface IAdFormat
{
    event Action<string, ServedAd>? Loaded;

    event Action<string, SdkError>? LoadFailed;

    event Action<string, ServedAd>? Clicked;

    event Action<string, ServedAd>? Paid;
}

/// <summary>The network that served an ad, and what showing it earns in US dollars.</summary>
public readonly record struct ServedAd(string Network, double Revenue);
