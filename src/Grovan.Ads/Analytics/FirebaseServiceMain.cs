/*
 * Starts the analytics SDK, sends events through it, and sets off the first remote config fetch.
 * Init runs InitAsync, which goes on to InitializeFirebase only if the dependencies are available.
 * Ordinary events pass through SendEvent, which turns their parameters into the SDK's fields,
 * while both kinds of ad revenue go to LogImpression, which builds a fixed set of fields itself.
 */
using Grovan.Ads.Adapters;
using Grovan.Ads.Helpers;
using Grovan.Ads.Sdk.Analytics;
using Grovan.Engine;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Analytics;

public sealed partial class FirebaseServiceMain(IAnalyticsSdk analytics, IRemoteConfigSdk remote, bool shouldUseCacheRemote)
    : FirebaseService
{
    private const float LoadingStartDelaySeconds = 1;

    /// <summary>Takes the place of a missing parameter list, and of a parameter whose type cannot be sent.</summary>
    private static readonly EventField Placeholder = new("empty", "empty");

    /// <summary>Has no effect: every fetch asks the server.</summary>
    public bool ShouldUseCacheRemote { get; } = shouldUseCacheRemote;

    public override void Init() => Flow.Start(InitAsync);

    public override void LogEvent(string eventName, params EventParameter[]? parameters) => SendEvent(eventName, parameters);

    public override void LogAdPaidEvent(AdService.AdValue adValue) =>
        LogImpression(adValue.WithFormatAsText(), adValue.placement);

    public override void LogAdNonDeterminePaidEvent(AdService.AdValueNonDetermine adValue) =>
        LogImpression(adValue, placement: "");

    /// <summary>
    /// Exceptions thrown while converting or calling Send are logged and give false. A failure
    /// inside the returned task is left to whoever awaits it.
    /// </summary>
    protected override Task<bool> SendEvent(string eventName, EventParameter[]? parameters)
    {
        try
        {
            return analytics.Send(
                eventName,
                parameters is null or [] ? [Placeholder] : Array.ConvertAll(parameters, ConvertBaseEventParameterToParameter));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// The match is on the exact boxed type: 3L is sent as a number, but an int 3 or a float 3f
    /// falls to the placeholder and loses its name too. A null value is sent under its own name.
    /// </summary>
    private static EventField ConvertBaseEventParameterToParameter(EventParameter parameter) => parameter.eventValue switch
    {
        string or null => new EventField(parameter.eventName, (string?)parameter.eventValue),
        double number => new EventField(parameter.eventName, number),
        long integer => new EventField(parameter.eventName, integer),
        _ => Placeholder,
    };

    private async Task InitAsync()
    {
        Log.Info("Firebase Initializing");
        DependencyState dependencies = await analytics.CheckDependenciesAsync();
        // Returning here leaves IsInit unset and starts no fetch.
        if (dependencies != DependencyState.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {dependencies}");
            return;
        }

        await InitializeFirebase();
    }

    private async Task InitializeFirebase()
    {
        analytics.EnableCollection();
        // Set before the defaults are registered and the fetch is made, so IsInit does not mean
        // that remote values have arrived.
        IsInit = true;
        _ = ActionUtility.StartActionDelay(() => LogEventFTUE("FTUE_loading_start"), LoadingStartDelaySeconds);

        Task registration = remote.SetDefaultsAsync(_remoteConfigMap);
        Log.Info("Firebase Initialized");
        // The defaults have to be registered before the first fetch starts; if that fails, the
        // exception ends the method and no fetch is made.
        await registration;
        await FetchDataAsync();
    }

    private void LogImpression(AdService.AdValueNonDetermine ad, string? placement) =>
        analytics.Send(
            "ad_impression",
            [
                new("ad_platform", ad.adPlatform.ToString()),
                new("ad_source", ad.adNetwork),
                new("ad_unit_name", ad.adIdentifier),
                new("ad_format", ad.adType),
                new("placement", placement),
                new("value", ad.value),
                new("currency", AdService.Usd),
            ]);
}
