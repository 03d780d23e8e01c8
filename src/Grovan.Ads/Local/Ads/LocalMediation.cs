using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk.Mediation;

namespace Grovan.Ads.Local.Ads;

/// <summary>The main network on this computer. It always has an ad, and none of them earns anything.</summary>
internal sealed class LocalMediation(ILocalViews views) : IMediationSdk
{
    public static readonly ServedAd Ad = new(LocalNetwork.Name, Revenue: 0);

    public event Action<string>? Initialized;

    public bool IsInitialized { get; private set; }

    public IFullScreenFormat Interstitial { get; } = new CardFormat(views, CardKind.Interstitial);

    public IRewardedFormat Rewarded { get; } = new CardFormat(views, CardKind.Rewarded);

    public IBannerFormat Banner { get; } = new InlineFormat(() => InlineSlot.Banner(views));

    public IRectangleFormat Rectangle { get; } = new InlineFormat(() => InlineSlot.Rectangle(views));

    public IFullScreenFormat AppOpen { get; } = new CardFormat(views, CardKind.AppOpen);

    // There is no account to sign in to, and no profile of the player.
    public void SetKey(string key) { }

    public void SetUserId(string userId) { }

    public void Initialize() => LocalNetwork.NextFrame(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke(LocalNetwork.Name);
    });
}
