/*
 * Plays an ad network without a server: a load request differs from another only in its card kind,
 * and ad unit, order and request policy have no effect. Full-screen loads meet in Load, which
 * answers after the delay in LocalNetwork, while banners and rectangles are returned at once. App
 * state comes from outside, through ReportPause.
 */
using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Ads.Local.Ads;

/// <summary>The backfill network on this computer. Its events come on the main thread, and its cards always pause.</summary>
internal sealed class LocalBackfill(ILocalViews views) : IBackfillSdk
{
    public event Action<AppState>? AppStateChanged;

    public bool RaisesEventsOnMainThread { get; set; }

    public bool PausesAppInBackground { get; set; }

    // Everybody gets the same tips.
    public void Configure(RequestPolicy policy) { }

    public void Initialize(Action<IReadOnlyList<PartnerStatus>> completed) =>
        LocalNetwork.NextFrame(() => completed([new PartnerStatus(LocalNetwork.Name, IsReady: true)]));

    public void RunInNextUpdate(Action action) => LocalNetwork.NextFrame(action);

    public void LoadInterstitial(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished) =>
        Load(CardKind.Interstitial, finished);

    public void LoadRewarded(string adUnit, AdOrder order, Action<IRewardedAd?, SdkError?> finished) =>
        Load(CardKind.Rewarded, finished);

    public void LoadAppOpen(string adUnit, AdOrder order, Action<IFullScreenAd?, SdkError?> finished) =>
        Load(CardKind.AppOpen, finished);

    public IInlineAd CreateBanner(string adUnit, AdAnchor anchor) => new InlineAd(InlineSlot.Banner(views), anchor);

    public IInlineAd CreateRectangle(string adUnit, AdAnchor anchor) => new InlineAd(InlineSlot.Rectangle(views), anchor);

    /// <summary>
    /// Built at an anchor first because the constructor takes no coordinates; Move then passes on x
    /// and y.
    /// </summary>
    public IInlineAd CreateRectangle(string adUnit, int x, int y)
    {
        IInlineAd rectangle = CreateRectangle(adUnit, AdAnchor.TopLeft);
        rectangle.Move(x, y);
        return rectangle;
    }

    /// <summary>
    /// LocalServices calls this from its own pause callback, before it flushes the event files.
    /// </summary>
    public void ReportPause(bool isPaused) =>
        AppStateChanged?.Invoke(isPaused ? AppState.Background : AppState.Foreground);

    /// <summary>
    /// One method serves the three kinds because Action is contravariant: a callback for
    /// IFullScreenAd or IRewardedAd also accepts a CardAd. The card is created only when the delay
    /// ends, and the error is null each time.
    /// </summary>
    private void Load(CardKind kind, Action<CardAd, SdkError?> finished) =>
        LocalNetwork.AfterLoading(() => finished(new CardAd(views, kind), null));
}
