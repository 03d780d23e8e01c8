using Grovan.Ads.Adapters;
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Analytics;

/// <summary>The game's one way to send analytics events and to read the remote settings.</summary>
public abstract class FirebaseService
{
    private const int LastNumberedEvent = 5;
    private const float SelectionThrottleSeconds = 2;

    /// <summary>First-time events of this run that are sent but not yet settled, so that none goes twice.</summary>
    private readonly HashSet<string> _sentOnce = [];

    /// <summary>For each counter of numbered first-time events, the number that this run sends next.</summary>
    private readonly Dictionary<string, int> _nextNumbers = [];

    private double _lastLogButtonSelect;

    /// <summary>Raised after every fetch attempt has been evaluated.</summary>
    public event Action? onRemoteFetchCompleted;

    /// <summary>Raised after fetched values were applied to the shared <see cref="RemoteConfig"/>.</summary>
    public event Action? onRemoteConfigUpdate;

    public static FirebaseService Instance => Singleton.Get<FirebaseService>();

    public bool IsInit { get; protected set; }

    public bool HasFetchedRemoteConfigs { get; private set; }

    /// <summary>Starts the SDK and the first fetch, and returns at once.</summary>
    public abstract void Init();

    /// <summary>Sends one event. Never throws.</summary>
    public abstract void LogEvent(string eventName, params EventParameter[]? parameters);

    public abstract void LogAdPaidEvent(AdService.AdValue adValue);

    public abstract void LogAdNonDeterminePaidEvent(AdService.AdValueNonDetermine adValue);

    /// <summary>The shared settings object when <typeparamref name="T"/> is its type, else null.</summary>
    public abstract T? GetRemoteConfig<T>()
        where T : class;

    /// <summary>Sends one event, as <see cref="LogEvent"/> does. Never throws.</summary>
    /// <returns>Whether the SDK has settled the event, once it has: kept it, or dropped it as the player asked.</returns>
    protected abstract Task<bool> SendEvent(string eventName, EventParameter[]? parameters);

    /// <summary>
    /// Sends a first-time event: once for the life of the installation. It counts as sent once the SDK has settled it, so
    /// that one which a run held in memory, and lost as it ended, is sent again by the next.
    /// </summary>
    public void LogEventFTUE(string eventName, params EventParameter[]? parameters) =>
        SendOnce(eventName, parameters, onSent: null);

    /// <summary>
    /// Sends the next of the five first-time events <paramref name="eventPrefix"/>1 to <paramref name="eventPrefix"/>5,
    /// counted in the preference <paramref name="counterKey"/>. After the fifth it sends nothing. Like any first-time
    /// event, each counts as sent once it is settled: the counter moves past it then, and this run goes on with the next.
    /// </summary>
    public void LogNumberedEventFTUE(string counterKey, string eventPrefix, params EventParameter[]? parameters)
    {
        Preferences prefs = Stage.Current.Preferences;
        int number = Math.Max(prefs.GetInt(counterKey, 1), _nextNumbers.GetValueOrDefault(counterKey, 1));
        if (number > LastNumberedEvent)
            return;

        _nextNumbers[counterKey] = number + 1;
        SendOnce($"{eventPrefix}{number}", parameters, onSent: () =>
        {
            if (prefs.GetInt(counterKey, 1) <= number)
                prefs.SetInt(counterKey, number + 1);
        });
    }

    /// <summary>Reports that an element was selected, unless any selection was reported in the last two seconds.</summary>
    public void LogUniqueButtonElementSelect(
        string elementName, string location, string type, string size, string intensive, string gravity, string time)
    {
        double now = Stage.Current.Time.RealTimeSinceStartup;
        if (now - _lastLogButtonSelect < SelectionThrottleSeconds)
            return;

        _lastLogButtonSelect = now;
        LogEvent(
            "btn_item_select",
            new("name", elementName),
            new("location", location),
            new("item_type", type),
            new("size", size),
            new("intensive", intensive),
            new("gravity", gravity),
            new("playtime", location == "sandbox" ? time : null));
    }

    /// <param name="onSent">Runs once the event counts as sent, on the main thread.</param>
    private void SendOnce(string eventName, EventParameter[]? parameters, Action? onSent)
    {
        Preferences prefs = Stage.Current.Preferences;
        if (prefs.HasKey(eventName))
        {
            onSent?.Invoke();
            return;
        }

        if (!_sentOnce.Add(eventName))
            return;

        Task<bool> settled = SendEvent(eventName, parameters);
        Flow.Start(async () =>
        {
            if (!await settled)
                return;

            prefs.SetInt(eventName, 1);
            onSent?.Invoke();
        });
    }

    protected void ReportFetchCompleted() => onRemoteFetchCompleted?.Invoke();

    protected void ReportConfigUpdated()
    {
        HasFetchedRemoteConfigs = true;
        onRemoteConfigUpdate?.Invoke();
    }
}
