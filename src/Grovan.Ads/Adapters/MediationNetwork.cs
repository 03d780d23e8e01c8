namespace Grovan.Ads.Adapters;

/// <summary>The service that reported a revenue. The member names are sent as text in the revenue events.</summary>
public enum MediationNetwork
{
    Admob = 0,
    Applovin = 1,
    IronSource = 2,
}
