using System.Text.Json.Nodes;

namespace Grovan.Game.Tests.Ads;

/// <summary>An event as it was sent, with every value as text.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<(string Name, string? Value)> Parameters)
{
    public string? this[string parameter] => Parameters.Single(pair => pair.Name == parameter).Value;

    public static LoggedEvent Parse(string line)
    {
        JsonNode json = JsonNode.Parse(line)!;
        return new($"{json["name"]}", [.. json["parameters"]!.AsObject().Select(pair => (pair.Key, pair.Value?.ToString()))]);
    }

    /// <summary>For example "cash_income amount=500 location=ad_break type=free".</summary>
    public override string ToString() => string.Join(' ', [Name, .. Parameters.Select(pair => $"{pair.Name}={pair.Value}")]);
}
