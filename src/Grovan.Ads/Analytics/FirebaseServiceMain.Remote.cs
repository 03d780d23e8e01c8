/*
 * Fetches the remote settings and copies them by reflection into one RemoteConfig object, which
 * GetRemoteConfig hands out and which is changed in place. FetchDataAsync waits for a fetch and
 * passes it to FetchComplete, which acts on the outcome in remote.LastFetch. Success activates the
 * values and runs Apply for each field; throttling or an error starts SchedulingRefetchRemote,
 * which waits for the network and then starts FetchDataAsync again, closing the loop.
 */
using System.Reflection;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine;
using Grovan.Engine.Platform;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Analytics;

public sealed partial class FirebaseServiceMain
{
    private const float RefetchSeconds = 2;

    /// <summary>How a remote value is read, for each type that a setting may have.</summary>
    private static readonly Dictionary<Type, Func<RemoteValue, object>> Readers = new()
    {
        [typeof(bool)] = value => value.AsBoolean(),
        [typeof(float)] = value => AsCountOrSeconds(value),
        [typeof(string)] = value => value.Text,
    };

    /// <summary>
    /// Only fields whose type has a reader are kept, so the lookup in Apply cannot miss. A new int
    /// field in RemoteConfig would get neither a default nor a remote value until Readers has an
    /// entry for int.
    /// </summary>
    private static readonly FieldInfo[] RemoteFields =
        [.. typeof(RemoteConfig).GetFields().Where(field => Readers.ContainsKey(field.FieldType)).OrderBy(f => f.MetadataToken)];

    private readonly RemoteConfig _remoteConfig = new();
    private readonly Dictionary<string, object> _remoteConfigMap = CreateDefaultConfig();
    private bool _isSchedulingRefetch;

    public override T? GetRemoteConfig<T>()
        where T : class
    {
        if (typeof(T) == typeof(RemoteConfig))
            return _remoteConfig as T;

        Log.Error("Incorrect remote config format");
        return null;
    }

    /// <summary>Every number among the settings is a count or a time, so it is finite and not below 0.</summary>
    private static float AsCountOrSeconds(RemoteValue value)
    {
        // The cast comes before the check, so a number too large for a float is refused as well:
        // 1e39 becomes infinity and throws, as do NaN and -5, while 0 passes. Apply catches the
        // exception.
        float number = (float)value.AsNumber();
        return float.IsFinite(number) && number >= 0
            ? number
            : throw new FormatException($"\"{value.Text}\" is no count or time from 0 up.");
    }

    private static Dictionary<string, object> CreateDefaultConfig()
    {
        var defaults = new RemoteConfig();
        return RemoteFields.ToDictionary(field => field.Name, field => field.GetValue(defaults)!);
    }

    private async Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Task fetch = remote.FetchAsync(cacheExpiration: TimeSpan.Zero);
        // A failed or cancelled fetch does not throw here, so FetchComplete still runs and can
        // schedule another attempt. The captured context is kept for the code that follows.
        await fetch.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await FetchComplete(fetch);
    }

    private async Task FetchComplete(Task fetch)
    {
        // The task's status only picks the log text. What happens next depends on the report's
        // outcome below.
        Log.Info(fetch.Status switch
        {
            TaskStatus.Canceled => "Fetch canceled.",
            TaskStatus.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });

        Task? activation = null;
        FetchReport report = remote.LastFetch;
        switch (report.Outcome)
        {
            case FetchOutcome.Success:
                activation = remote.ActivateAsync();
                break;
            case FetchOutcome.Throttled:
                _ = Flow.Start(SchedulingRefetchRemote);
                Log.Info($"Fetch throttled until {report.ThrottledUntil}");
                break;
            case FetchOutcome.Error:
                _ = Flow.Start(SchedulingRefetchRemote);
                Log.Info("Error");
                break;
            case FetchOutcome.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }

        // Runs for all outcomes, and before any fetched value is in _remoteConfig. Only
        // ReportConfigUpdated, after the loop, tells that the new values are in place.
        ReportFetchCompleted();
        if (activation is null)
            return;

        await activation;
        foreach (FieldInfo field in RemoteFields)
            Apply(field);
        ReportConfigUpdated();
    }

    private void Apply(FieldInfo field)
    {
        // Each field has its own try, so one unreadable value leaves that setting as it was and
        // the remaining fields are still applied.
        try
        {
            RemoteValue value = remote.GetValue(field.Name);
            // A value that does not come from the server is skipped, so the field keeps its
            // initial value or the one from an earlier fetch.
            if (value.Origin != ValueOrigin.Server)
                return;

            object setting = Readers[field.FieldType](value);
            field.SetValue(_remoteConfig, setting);
            Log.Info($"Fetch Remote: {field.Name} {setting}");
        }
        catch (Exception exception)
        {
            Log.Error($"The remote setting {field.Name} stays {field.GetValue(_remoteConfig)}: {exception.Message}");
        }
    }

    private async Task SchedulingRefetchRemote()
    {
        // One waiting refetch is enough: further calls return while the flag is set.
        if (_isSchedulingRefetch)
            return;

        _isSchedulingRefetch = true;
        await Flow.Until(() => Stage.Current.Platform.Network.Reachability != Reachability.NotReachable);
        await Flow.Seconds(RefetchSeconds);

        // Cleared first: a fetch that fails on the spot has to be able to schedule the next one.
        _isSchedulingRefetch = false;
        _ = Flow.Start(FetchDataAsync);
    }
}
