/*
 * Records what the ad layer sends to analytics and attribution, and plays a remote config server
 * for it. Both kinds of event go to one list in the order of the calls, while revenue reports have
 * their own. A setting travels in two steps: the test writes it to Server, and ActivateAsync makes
 * it visible to GetValue.
 */
using Grovan.Ads.Sdk.Analytics;
using Grovan.Ads.Sdk.Attribution;

namespace Grovan.Game.Tests.Ads.Scripted;

/// <summary>Analytics and attribution on one list, so that their order shows, and a scripted settings server.</summary>
internal sealed class ScriptedMeasurement : IAnalyticsSdk, IRemoteConfigSdk, IAttributionSdk
{
    private Dictionary<string, string> _active = [];

    public List<LoggedEvent> Events { get; } = [];
    public List<RevenueReport> Revenues { get; } = [];
    public Dictionary<string, string> Server { get; } = [];
    public DependencyState Dependencies { get; set; }
    /// <summary>
    /// Fetching itself does not fail here. A test plays a failed fetch by setting this report.
    /// </summary>
    public FetchReport LastFetch { get; set; } = new(FetchOutcome.Success);
    public int Fetches { get; private set; }
    public string InstallationId => "scripted";
    public bool IsDebug { get; set; }

    public Task<DependencyState> CheckDependenciesAsync() => Task.FromResult(Dependencies);
    public void EnableCollection() { }

    public Task<bool> Send(string name, IReadOnlyList<EventField> fields)
    {
        Events.Add(new LoggedEvent(name, [.. fields.Select(sent => (sent.Name, sent.Value?.ToString()))]));
        return Task.FromResult(true);
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
    /// <summary>
    /// Only counts the call. The number inside the task is hidden by the return type.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.FromResult(Fetches++);
    /// <summary>
    /// Takes a copy, so a later change to Server stays unseen until the next activation.
    /// </summary>
    public Task ActivateAsync() => Task.FromResult(_active = new(Server));

    /// <summary>
    /// A key that was not activated answers "999" with the origin Default, so callers can tell it
    /// from a value of the server.
    /// </summary>
    public RemoteValue GetValue(string key) =>
        _active.TryGetValue(key, out string? text) ? new(text, ValueOrigin.Server) : new("999", ValueOrigin.Default);

    public void Initialize(string key, string appId, IConversionListener? listener) { }
    public void Start() { }
    public void StartRevenueModule() { }
    /// <summary>
    /// Attribution events are listed by name alone; their values are dropped.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, string>? values) => Events.Add(new LoggedEvent(name, []));
    public void ReportRevenue(RevenueReport report) => Revenues.Add(report);
    public void WriteLog(string tag, string text) { }
}
