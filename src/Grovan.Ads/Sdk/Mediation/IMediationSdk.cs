namespace Grovan.Ads.Sdk.Mediation;

/// <summary>The main ad network. It keeps its ads itself; the game names them by ad unit.</summary>
public interface IMediationSdk
{
    /// <summary>Raised once the SDK is ready, with a description of the configuration that it runs under.</summary>
    event Action<string>? Initialized;

    bool IsInitialized { get; }

    IFullScreenFormat Interstitial { get; }

    IRewardedFormat Rewarded { get; }

    IBannerFormat Banner { get; }

    IRectangleFormat Rectangle { get; }

    IFullScreenFormat AppOpen { get; }

    void SetKey(string key);

    void SetUserId(string userId);

    void Initialize();
}
