using System.Numerics;
using Grovan.Ads.Helpers;
using Grovan.Engine.Timing;

namespace Grovan.Ads.Manager;

public sealed partial class AdManager
{
    private const float BannerHandOverSeconds = 2;

    // The game may ask for the banner before the main network is ready to show one.
    private bool _isBannerWanted;
    private Sequence? _checkBannerCycleTimeout;

    /// <summary>No collapsible-banner cycle of the backfill network is running.</summary>
    public bool IsCompleteCollapBannerCycle { get; private set; } = true;

    /// <summary>Shows the main network's banner, now or as soon as the network is ready.</summary>
    public void ShowMaxBanner()
    {
        _isBannerWanted = true;
        _mainAdMediation?.ShowBanner();
    }

    public void HideBanner()
    {
        _isBannerWanted = false;
        _backfillMediation?.HideBanner();
        _mainAdMediation?.HideBanner();
    }

    public void DestroyBanner()
    {
        _isBannerWanted = false;
        IsCompleteCollapBannerCycle = true;
        _backfillMediation?.DestroyBanner();
        _mainAdMediation?.HideBanner();
        _mainAdMediation?.DestroyBanner();
    }

    public void ShowMrec() => _backfillMediation?.ShowMrec();

    public void HideMrec() => _backfillMediation?.HideMrec();

    public bool IsMrecReady() => _backfillMediation?.IsMrecReady() ?? false;

    public void UpdateMrecPosition(Vector2 dpPos) => _backfillMediation?.SetMrecPosition(dpPos);

    /// <summary>Ends the collapsible-banner cycle by force, unless the backfill network ends it in time.</summary>
    public void BannerCollapCycleTimeoutCheck()
    {
        _checkBannerCycleTimeout?.Stop();
        _checkBannerCycleTimeout = StartSequence(async () =>
        {
            await Flow.Seconds(_remoteConfig.banner_collapsible_load_timeout);
            ReturnToMainBanner();
        });
    }

    private void OnBannerCollapCycleComplete()
    {
        _checkBannerCycleTimeout?.Stop();
        ActionUtility.StartActionDelay(ReturnToMainBanner, BannerHandOverSeconds);
    }

    private void ReturnToMainBanner()
    {
        IsCompleteCollapBannerCycle = true;
        _backfillMediation?.DestroyBanner();
        ShowMaxBanner();
    }

    private void OnBannerClicked() => MarkLastTimeShowFullScreenAds();
}
