using Grovan.Ads.Adapters;
using Grovan.Ads.Analytics;
using Grovan.Ads.Attribution;
using Grovan.Ads.Helpers;
using Grovan.Ads.Sdk;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;

namespace Grovan.Ads.Manager;

/// <summary>
/// The game's one entry to advertising. It starts the measurement services when it is created and the two ad networks
/// when consent has been dealt with; until then no ad is ready. Its node belongs at the stage's root, to outlive the scenes.
/// </summary>
public sealed partial class AdManager(
    SdkSet sdks,
    AnalyticController analyticController,
    UtilityCanvas utilityCanvas,
    ApplovinConfig applovinConfig,
    AdmobConfig admobConfig) : Component
{
    private FirebaseService _firebaseService = null!;
    private MmpService _mmpService = null!;
    private RemoteConfig _remoteConfig = null!;
    private AdService? _mainAdMediation;
    private AdmobControllerMain? _backfillMediation;
    private IAOAProvider? _aoaProvider;
    private bool _canCallInit = true;

    public static AdManager Instance => Singleton.Get<AdManager>();

    /// <summary>Shows the loading popup while a full-screen ad opens.</summary>
    public bool ShowLoadingAdPopup { get; init; } = true;

    /// <summary>Shows a toast when a rewarded ad is asked for and none is ready.</summary>
    public bool NotifyIfNoRewardReady { get; init; } = true;

    /// <summary>The main network has finished initialising.</summary>
    public bool IsInit { get; private set; }

    private static Preferences Prefs => Stage.Preferences;

    /// <summary>Starts both networks. Only the first call counts.</summary>
    public void Init()
    {
        if (!_canCallInit)
            return;

        _canCallInit = false;
        _mainAdMediation = new ApplovinControllerMain(sdks.Mediation, applovinConfig, _firebaseService, _mmpService);
        _aoaProvider = _backfillMediation = new AdmobControllerMain(sdks.Backfill, admobConfig, _firebaseService);
        StartBackfill(_backfillMediation);
        StartMain(_mainAdMediation);
    }

    protected override void OnCreate()
    {
        if (!Singleton.ClaimOrDestroy(this))
            return;

        analyticController.InitFirebaseBody();
        analyticController.InitMmpServiceBody();
        _firebaseService = analyticController.GetFirebaseService();
        _mmpService = analyticController.GetMmpService();
        _firebaseService.onRemoteConfigUpdate += OnFirebaseRemoteConfigUpdate;
        _firebaseService.Init();
        OnFirebaseRemoteConfigUpdate();
        sdks.Backfill.AppStateChanged += OnAppStateChange;
    }

    protected override void OnDestroy() => sdks.Backfill.AppStateChanged -= OnAppStateChange;

    /// <summary>The callback is cleared before it runs, because it may well ask for the next ad.</summary>
    private static void RunOnce(ref Action? callback)
    {
        Action? taken = callback;
        callback = null;
        taken?.Invoke();
    }

    private void OnFirebaseRemoteConfigUpdate() => _remoteConfig = _firebaseService.GetRemoteConfig<RemoteConfig>()!;

    private void StartBackfill(AdmobControllerMain backfill)
    {
        backfill.OnBannerClicked += OnBannerClicked;
        backfill.OnAdServiceInitializeFinished += OnBackfillMediationInitializeFinished;
        backfill.Init();
        backfill.onFinishCollapBannerCycle += OnBannerCollapCycleComplete;
    }

    private void StartMain(AdService main)
    {
        main.OnAdServiceInitializeFinished += () => OnMainAdMediationInitializeFinished(main);

        main.OnInterAdDisplay += OnInterDisplayed;
        main.OnInterAdDisplayFail += OnInterDisplayedFailed;
        main.OnInterAdClose += OnInterHidden;
        main.OnInterClicked += OnInterClicked;
        main.OnInterLoadRequest += OnInterLoadRequest;
        main.OnInterLoadedSuccess += OnInterLoadedSuccess;
        main.OnInterLoadedFail += OnInterLoadedFail;

        main.OnRewardAdDisplay += OnRewardDisplayed;
        main.OnRewardAdDisplayFail += OnRewardDisplayedFailed;
        main.OnRewardReceive += OnRewardReceiveEvent;
        main.OnRewardAdClose += OnRewardHidden;
        main.OnRewardLoadRequest += OnRewardLoadRequest;
        main.OnRewardClicked += OnRewardClicked;
        main.OnRewardLoadedSuccess += OnRewardLoadedSuccess;
        main.OnRewardLoadedFail += OnRewardLoadedFail;

        main.OnBannerClicked += OnBannerClicked;
        main.OnBannerDisplayed += () => Track("af_banner_displayed");
        main.OnAdPaid += OnAdPaidEvent;
        main.OnAdNonDeterminePaid += OnAdNonDeterminePaidEvent;

        main.Init();
    }

    private void OnMainAdMediationInitializeFinished(AdService main)
    {
        IsInit = true;
        main.LoadReward();
        main.LoadInterstitial();
        main.LoadBanner();
        if (_isBannerWanted)
            main.ShowBanner();
        else
            main.HideBanner();
    }

    private void OnBackfillMediationInitializeFinished()
    {
        _aoaProvider?.LoadAOA();
        _aoaProvider?.onAOADisplay += () => Track("af_appopen_displayed");
    }

    private void BeginFullScreenAd()
    {
        MarkLastTimeShowFullScreenAds();
        if (ShowLoadingAdPopup)
            utilityCanvas.DisplayAdLoadingPopup(true);
    }

    /// <summary>Answers a network's event on the main thread. A failure there is logged, and does not stop its report.</summary>
    private void AfterLoadingPopup(Action? work = null) =>
        ActionUtility.StartActionOnMainThread(() =>
        {
            utilityCanvas.DisplayAdLoadingPopup(false);
            work?.Invoke();
        });
}
