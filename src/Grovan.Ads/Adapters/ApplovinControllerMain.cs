/*
 * Drives the main network's SDK for each ad format, using the ad units from the settings. Init
 * subscribes to the SDK and starts it; once it reports back, OnSdkInitialized attaches the format
 * handlers, and those call the load methods here again after showings and failures. Interstitial
 * and rewarded loads share one guarded helper, while banner and mrec are created as views that are
 * then shown, hidden or moved. An empty ad unit makes the load methods return without a request.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Ads.Analytics;
using Grovan.Ads.Attribution;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Mediation;
using Grovan.Engine;

namespace Grovan.Ads.Adapters;

/// <summary>The adapter of the main network, which serves the game's interstitial, rewarded and banner ads.</summary>
public sealed partial class ApplovinControllerMain(
    IMediationSdk sdk, ApplovinConfig config, FirebaseService firebaseService, MmpService mmpService) : AdService, IAOAProvider
{
    /// <summary>
    /// InvalidPosition stands for "never set" and makes LoadMrec use the bottom centre.
    /// </summary>
    private Vector2 _mrecCustomPosition = InvalidPosition;
    private bool _isMrecLoaded;
    /// <summary>
    /// Set by the banner's Loaded handler and read by ShowBanner.
    /// </summary>
    private bool _bannerIsLoaded;

    public MmpService MmpService { get; } = mmpService;

    /// <summary>Never raised: this network does not report its app-open ads.</summary>
    public Action? onAOADisplay { get; set; }

    public override void Init()
    {
        // Subscribed before the start, so that the Initialized event cannot be missed even if it
        // comes at once.
        sdk.Initialized += OnSdkInitialized;
        Log.Info("Applovin setting UserId: null or empty");
        sdk.SetKey(config.appKey);
        sdk.Initialize();
    }

    /// <summary>
    /// Removes only the subscription made in Init; the handlers attached to the formats stay.
    /// </summary>
    public override void Dispose() => sdk.Initialized -= OnSdkInitialized;

    public override void LoadInterstitial() => Load(sdk.Interstitial, config.interID, "Interstitial", OnInterLoadRequest);

    public override bool IsInterstitialReady() => sdk.Interstitial.IsReady(config.interID);

    public override void ShowInterstitial() => sdk.Interstitial.Show(config.interID);

    public override void LoadReward() => Load(sdk.Rewarded, config.rewardID, "Reward", OnRewardLoadRequest);

    public override bool IsRewardReady() => sdk.Rewarded.IsReady(config.rewardID);

    public override void ShowReward() => sdk.Rewarded.Show(config.rewardID);

    public override void LoadBanner()
    {
        if (string.IsNullOrEmpty(config.bannerID))
            return;

        // The banner must exist under its ad unit before the options, colour and width below can
        // apply to it. No separate load call follows.
        sdk.Banner.Create(config.bannerID, config.bannerPosition);
        sdk.Banner.SetOption(config.bannerID, "adaptive_banner", "false");
        sdk.Banner.SetBackground(config.bannerID, Color.White);
        sdk.Banner.SetWidth(config.bannerID, Stage.Current.Screen.Width);
        Log.Info("Applovin Start Load Banner");
    }

    public override void ShowBanner()
    {
        sdk.Banner.Show(config.bannerID);
        // The event is logged only once a banner has loaded, so that showing an empty view does
        // not count.
        if (_bannerIsLoaded)
            firebaseService.LogEvent("bannerads_show");
    }

    public override void HideBanner() => sdk.Banner.Hide(config.bannerID);

    public override void DestroyBanner()
    {
        // An SDK error while destroying is logged and goes no further, so the caller's own work
        // carries on.
        try
        {
            sdk.Banner.Destroy(config.bannerID);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public override void LoadMrec()
    {
        if (string.IsNullOrEmpty(config.mrecID))
            return;

        if (_mrecCustomPosition == InvalidPosition)
            sdk.Rectangle.Create(config.mrecID, AdAnchor.BottomCenter);
        else
            sdk.Rectangle.Create(config.mrecID, _mrecCustomPosition);
        Log.Info("Applovin Start Load Mrec");
    }

    public override void ShowMrec() => sdk.Rectangle.Show(config.mrecID);

    public override void HideMrec() => sdk.Rectangle.Hide(config.mrecID);

    public override bool IsMrecReady() => _isMrecLoaded;

    public override void SetMrecPosition(Vector2 dpPos)
    {
        // Kept for a later LoadMrec as well as sent to the SDK, so the position holds whether it
        // is set before or after the view is created.
        _mrecCustomPosition = dpPos;
        sdk.Rectangle.Move(config.mrecID, dpPos);
    }

    public void LoadAOA()
    {
        // This also ends the chain of reloads, as the app-open handlers call this method without
        // checking the ad unit.
        if (string.IsNullOrEmpty(config.aoaID))
            return;

        sdk.AppOpen.Load(config.aoaID);
        Log.Info("Applovin Start Load Aoa");
    }

    public void ShowAOA() => sdk.AppOpen.Show(config.aoaID);

    public bool IsAOAReady() => sdk.AppOpen.IsReady(config.aoaID);

    /// <summary>
    /// Sends a request only if the format has an ad unit, the SDK is initialized and no ad is
    /// waiting. The request callback therefore counts real requests, not calls.
    /// </summary>
    private void Load(IFullScreenFormat format, string adUnit, string formatName, Action? onRequest)
    {
        if (string.IsNullOrEmpty(adUnit))
            return;

        Log.Info($"Applovin Load {formatName}");
        // A load asked for too early is dropped, not queued, so the caller has to ask again after
        // initialization.
        if (!sdk.IsInitialized)
            return;

        // A waiting ad is kept, which makes repeated calls harmless: they neither replace it nor
        // report a request.
        if (format.IsReady(adUnit))
        {
            Log.Info($"Applovin Load {formatName} - AdsIsReady - Not Load");
            return;
        }

        format.Load(adUnit);
        onRequest?.Invoke();
    }
}
