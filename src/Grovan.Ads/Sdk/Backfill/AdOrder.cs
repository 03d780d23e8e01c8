namespace Grovan.Ads.Sdk.Backfill;

/// <summary>The request for one ad.</summary>
public sealed class AdOrder
{
    /// <summary>The extra that asks for a banner which opens expanded; its value is the edge that the banner keeps to.</summary>
    public const string Collapsible = "collapsible";

    public Dictionary<string, string> Extras { get; } = [];
}
