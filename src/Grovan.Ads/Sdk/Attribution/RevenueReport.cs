namespace Grovan.Ads.Sdk.Attribution;

public sealed record RevenueReport(
    string Network, Mediator Mediator, double Revenue, string Currency, IReadOnlyDictionary<string, string?> Details);

/// <summary>Who mediated an ad, by the numbers that the attribution service files it under.</summary>
public enum Mediator
{
    Backfill = 1,
    Alternative = 2,
    Main = 3,
    Other = 11,
}
