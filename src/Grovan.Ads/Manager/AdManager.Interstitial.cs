namespace Grovan.Ads.Manager;

public sealed partial class AdManager
{
    /// <summary>No interstitial may be shown; set while the player is a beginner.</summary>
    public bool isBlockInter;

    private string? _interPlacement;
    private Action? _interSuccessCallback;
    private Action? _interFailCallback;

    // An interstitial is opening or up, and the fields above belong to the request that started it.
    private bool _isInterUnderWay;

    public event Action? onInterDisplayed;

    /// <summary>Raised for the first interstitial that this installation displays.</summary>
    public event Action? onFirstShowInter;

    /// <summary>How many interstitials have closed on this installation.</summary>
    public static int TotalInters
    {
        get => Prefs.GetInt("TotalInters");
        set => Prefs.SetInt("TotalInters", value);
    }

    public static bool FirstShowInter
    {
        get => Prefs.GetInt("FirstShowInter") == 1;
        set => Prefs.SetInt("FirstShowInter", value ? 1 : 0);
    }

    public bool IsInterstitialReady() => _mainAdMediation?.IsInterstitialReady() ?? false;

    /// <summary>Shows an interstitial if the capping allows it and one is ready.</summary>
    /// <param name="success">
    /// What the caller does next. It runs exactly once: when the ad closes or fails to show, or at once when none is shown.
    /// </param>
    /// <param name="fail">Never runs: the game goes on whatever becomes of the ad.</param>
    /// <returns>Whether an ad is being shown.</returns>
    public bool ShowInterstitial(Action? success, Action? fail, string placement, bool ignoreCapping = false)
    {
        if (_isInterUnderWay || !AdmitInterstitial(placement, ignoreCapping))
        {
            success?.Invoke();
            return false;
        }

        _isInterUnderWay = true;
        _interSuccessCallback = success;
        _interFailCallback = fail;
        _lastTimeShowInterAd = _timer;
        BeginFullScreenAd();
        _mainAdMediation?.ShowInterstitial();
        return true;
    }

    /// <summary>Takes a request through the gates, reporting each one that it reaches.</summary>
    private bool AdmitInterstitial(string placement, bool ignoreCapping)
    {
        _interPlacement = placement;
        if (isBlockInter || !CanShowFullScreenAd())
            return false;

        Track("af_inters_logicgame");
        if (!ignoreCapping && !IsInterstitialPassCapping())
            return false;

        OnInterPassCapping();
        if (IsInterstitialReady())
        {
            OnInterShowReady();
            return true;
        }

        OnInterShowNotReady();
        _mainAdMediation?.ScheduleReloadInterstitial();
        return false;
    }

    private void OnInterDisplayed()
    {
        AfterLoadingPopup(() =>
        {
            if (!FirstShowInter)
            {
                FirstShowInter = true;
                onFirstShowInter?.Invoke();
            }

            onInterDisplayed?.Invoke();
        });
        LogInterFunnel("inters_displayed", "fullads_show_count");
        Track("af_inters_displayed");
    }

    private void OnInterDisplayedFailed()
    {
        AfterLoadingPopup(EndInterstitial);
        LogInterFunnel("inters_show_failed", "fullads_show_failed_count");
    }

    private void OnInterHidden()
    {
        AfterLoadingPopup(() =>
        {
            EndInterstitial();
            Prefs.Add("TotalInters", 1);
        });
        LogInterFunnel("inters_completed", "fullads_finish_count");
    }

    private void EndInterstitial()
    {
        _isInterUnderWay = false;
        _interFailCallback = null;
        RunOnce(ref _interSuccessCallback);
    }
}
