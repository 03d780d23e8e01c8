using System.Numerics;
using Grovan.Ads.Helpers;

namespace Grovan.Ads.Adapters;

/// <summary>One ad network as the ad manager sees it: operations and events per format, and reloading with back-off.</summary>
public abstract partial class AdService
{
    private const float ReloadSeconds = 0.5f;

    /// <summary>Stands for "no custom position" of the medium rectangle.</summary>
    protected static readonly Vector2 InvalidPosition = new(-10000, -10000);

    private readonly ReloadBackOff _interBackOff = new();
    private readonly ReloadBackOff _rewardBackOff = new();

    public bool IsInit { get; protected set; }

    public Action? OnAdServiceInitializeFinished { get; set; }

    public Action? OnInterLoadRequest { get; set; }
    public Action? OnInterLoadedSuccess { get; set; }
    public Action? OnInterLoadedFail { get; set; }
    public Action? OnInterClicked { get; set; }
    public Action? OnInterAdDisplay { get; set; }
    public Action? OnInterAdDisplayFail { get; set; }
    public Action? OnInterAdClose { get; set; }

    public Action? OnRewardLoadRequest { get; set; }
    public Action? OnRewardLoadedSuccess { get; set; }
    public Action? OnRewardLoadedFail { get; set; }
    public Action? OnRewardClicked { get; set; }
    public Action? OnRewardAdDisplay { get; set; }
    public Action? OnRewardAdDisplayFail { get; set; }
    public Action? OnRewardAdClose { get; set; }
    public Action? OnRewardReceive { get; set; }

    public Action? OnBannerClicked { get; set; }

    /// <summary>Raised each time a banner has loaded, whether or not it is shown.</summary>
    public Action? OnBannerDisplayed { get; set; }

    public Action<AdValue>? OnAdPaid { get; set; }
    public Action<AdValueNonDetermine>? OnAdNonDeterminePaid { get; set; }

    public abstract void Init();

    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial();

    public abstract void LoadReward();
    public abstract bool IsRewardReady();
    public abstract void ShowReward();

    public abstract void LoadBanner();
    public abstract void ShowBanner();
    public abstract void HideBanner();
    public abstract void DestroyBanner();

    public abstract void LoadMrec();
    public abstract void ShowMrec();
    public abstract void HideMrec();
    public abstract bool IsMrecReady();
    public abstract void SetMrecPosition(Vector2 dpPos);

    public virtual void Dispose()
    {
    }

    /// <summary>Loads again after 2, 4, 8, 16 and from then on 32 seconds of game time. One reload waits at a time.</summary>
    public void ScheduleReloadInterstitial() => _interBackOff.Schedule(IsInterstitialReady, LoadInterstitial);

    /// <inheritdoc cref="ScheduleReloadInterstitial"/>
    public void ScheduleReloadReward() => _rewardBackOff.Schedule(IsRewardReady, LoadReward);

    protected void ResetInterBackOff() => _interBackOff.Reset();

    protected void ResetRewardBackOff() => _rewardBackOff.Reset();

    /// <summary>Replaces an ad that was used up, leaving the network a moment to let go of it.</summary>
    protected static void ReloadShortly(Action load) => ActionUtility.StartActionDelay(load, ReloadSeconds);
}
