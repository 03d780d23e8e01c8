using Grovan.Ads.Sdk.Analytics;

namespace Grovan.Ads.Local.Measurement;

/// <summary>Analytics that go into a file and no further.</summary>
internal sealed class LocalAnalytics(EventFile file) : IAnalyticsSdk
{
    public Task<DependencyState> CheckDependenciesAsync() => Task.FromResult(DependencyState.Available);

    // Whether events are kept is for the player to say on the consent form.
    public void EnableCollection() { }

    public Task<bool> Send(string name, IReadOnlyList<EventField> fields) =>
        file.Append(name, fields.Select(field => (field.Name, field.Value)));
}
