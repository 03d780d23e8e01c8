namespace Grovan.Ads.Sdk.Analytics;

/// <summary>Settings kept on a server. Fetched values take effect only once they are activated.</summary>
public interface IRemoteConfigSdk
{
    FetchReport LastFetch { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the server, unless the last answer is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    Task ActivateAsync();

    RemoteValue GetValue(string key);
}

/// <param name="ThrottledUntil">When the server takes requests again, after <see cref="FetchOutcome.Throttled"/>.</param>
public readonly record struct FetchReport(FetchOutcome Outcome, DateTime ThrottledUntil = default);

public enum FetchOutcome
{
    Pending,
    Success,
    Throttled,
    Error,

    /// <summary>A failure that asking again would not mend.</summary>
    Invalid,
}
