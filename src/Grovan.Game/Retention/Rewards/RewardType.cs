namespace Grovan.Game.Retention.Rewards;

/// <summary>What a reward of the check-in or of a spin can be.</summary>
public static class RewardType
{
    /// <summary>Its amount in coins.</summary>
    public const string Money = "money";

    /// <summary>Its amount in spin tickets.</summary>
    public const string Spin = "spin";

    /// <summary>The catalogue item that its metadata names.</summary>
    public const string Element = "element";

    public static IReadOnlyList<string> All { get; } = [Money, Spin, Element];
}
