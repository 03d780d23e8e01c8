namespace Grovan.Ads.Sdk.Backfill;

/// <summary>The second ad network. It hands the game an object for each ad.</summary>
public interface IBackfillSdk
{
    event Action<AppState>? AppStateChanged;

    bool RaisesEventsOnMainThread { get; set; }

    /// <summary>Asks for the game to be paused behind an ad on systems that would leave it running.</summary>
    bool PausesAppInBackground { get; set; }

    void Configure(RequestPolicy policy);

    /// <summary>Starts the SDK. <paramref name="completed"/> may run on any thread.</summary>
    void Initialize(Action<IReadOnlyList<PartnerStatus>> completed);

    /// <summary>Runs <paramref name="action"/> on the main thread, in the SDK's next update.</summary>
    void RunInNextUpdate(Action action);

    void LoadInterstitial(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished);

    void LoadRewarded(string adUnit, AdOrder order, Action<IRewardedAd?, SdkError?> finished);

    void LoadAppOpen(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished);

    /// <summary>A banner as wide as the screen, of the height that suits that width.</summary>
    IInlineAd CreateBanner(string adUnit, AdAnchor anchor);

    IInlineAd CreateRectangle(string adUnit, AdAnchor anchor);

    /// <summary>A medium rectangle with its top left corner at a point, in dp from the screen's top left.</summary>
    IInlineAd CreateRectangle(string adUnit, int x, int y);
}

public enum AppState
{
    Foreground,
    Background,
}

/// <summary>What holds for every request. A null <paramref name="IsChildDirected"/> leaves the question open.</summary>
public sealed record RequestPolicy(IReadOnlyList<string> TestDevices, bool? IsChildDirected);

/// <summary>How far one of the networks behind the SDK got with its own start.</summary>
public readonly record struct PartnerStatus(string Name, bool IsReady);
