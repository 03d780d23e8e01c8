/*
 * Stands in for the backfill network in tests of the ad layer. Initialisation and queued actions
 * complete inside the call, but a load only puts its callback on a list, and the test decides when
 * to invoke it and with which ad or error. The ads are passive too: showing one raises nothing,
 * and the test calls methods such as Pay or Close to raise the events.
 */
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Game.Tests.Ads.Scripted;

/// <summary>A backfill network that starts at once and leaves every load for the test to answer.</summary>
internal sealed class ScriptedBackfill : IBackfillSdk
{
    /// <summary>
    /// The interface demands this event, but it is never raised, so its accessors drop the
    /// handlers.
    /// </summary>
    public event Action<AppState>? AppStateChanged { add { } remove { } }

    public bool RaisesEventsOnMainThread { get; set; }
    public bool PausesAppInBackground { get; set; }
    /// <summary>
    /// Interstitial, rewarded and app open loads share this list in the order of the requests. The
    /// callbacks fit one type because Action is contravariant and ScriptedAd implements the
    /// interface that each of them expects.
    /// </summary>
    public List<Action<ScriptedAd?, SdkError?>> Loads { get; } = [];
    /// <summary>
    /// The banner and both kinds of rectangle are this one object, so an event raised on it reaches
    /// the handlers of all that were created.
    /// </summary>
    public ScriptedAd Inline { get; } = new();

    public void Configure(RequestPolicy policy) { }
    public void Initialize(Action<IReadOnlyList<PartnerStatus>> completed) => completed([]);
    public void RunInNextUpdate(Action action) => action();
    public void LoadInterstitial(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished) => Loads.Add(finished);
    public void LoadRewarded(string adUnit, AdOrder order, Action<IRewardedAd?, SdkError?> finished) => Loads.Add(finished);
    public void LoadAppOpen(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished) => Loads.Add(finished);
    public IInlineAd CreateBanner(string adUnit, AdAnchor anchor) => Inline;
    public IInlineAd CreateRectangle(string adUnit, AdAnchor anchor) => Inline;
    public IInlineAd CreateRectangle(string adUnit, int x, int y) => Inline;
}

internal sealed class ScriptedAd : IRewardedAd, IInlineAd
{
    public event Action<Payment>? Paid;
    public event Action? ImpressionRecorded, Closed;
    public event Action<SdkError>? LoadFailed;
    public event Action<SdkError>? OpenFailed { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? Opened { add { } remove { } }
    public event Action? RewardEarned { add { } remove { } }
    public event Action? Loaded { add { } remove { } }

    public string Response => "scripted";
    public bool CanShow => true;

    public void Pay(long micros, string currency) => Paid?.Invoke(new Payment(micros, currency));
    public void RecordImpression() => ImpressionRecorded?.Invoke();
    public void Close() => Closed?.Invoke();
    /// <summary>
    /// Serves inline ads, which report failure by event. A failed full-screen load is played by
    /// passing an error to its callback in Loads.
    /// </summary>
    public void FailLoad() => LoadFailed?.Invoke(new SdkError("no fill"));

    public void Load(AdOrder order) { }
    public void Show() { }
    public void Hide() { }
    public void Move(int x, int y) { }
    public void Destroy() { }
}
