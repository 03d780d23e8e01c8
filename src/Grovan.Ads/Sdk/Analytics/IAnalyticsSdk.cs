namespace Grovan.Ads.Sdk.Analytics;

public interface IAnalyticsSdk
{
    /// <summary>Checks that what the SDK needs is on this device.</summary>
    Task<DependencyState> CheckDependenciesAsync();

    void EnableCollection();

    /// <summary>Takes an event at any time, also before the dependencies are checked.</summary>
    /// <returns>
    /// Whether the event is settled, once it is: kept for good, or dropped because the player declined to have it kept.
    /// False when it could not be kept, so that a first-time event is sent again at the next start.
    /// </returns>
    Task<bool> Send(string name, IReadOnlyList<EventField> fields);
}

public enum DependencyState
{
    Available,
    Missing,
    Outdated,
}
