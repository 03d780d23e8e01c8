namespace Grovan.Ads.Sdk.Analytics;

public interface IAnalyticsSdk
{
    /// <summary>Checks that what the SDK needs is on this device.</summary>
    Task<DependencyState> CheckDependenciesAsync();

    void EnableCollection();

    /// <summary>Takes an event at any time, also before the dependencies are checked.</summary>
    void Send(string name, IReadOnlyList<EventField> fields);
}

public enum DependencyState
{
    Available,
    Missing,
    Outdated,
}
