namespace Grovan.Ads.Manager;

public sealed partial class AdManager
{
    private string? _rewardPlacement;
    private string? _reward;
    private Action? _rewardSuccessCallback;
    private Action? _rewardFailCallback;

    /// <summary>How many rewarded ads have closed on this installation.</summary>
    public static int TotalRewards
    {
        get => Prefs.GetInt("TotalRewards");
        set => Prefs.SetInt("TotalRewards", value);
    }

    public bool IsRewardReady() => _mainAdMediation?.IsRewardReady() ?? false;

    /// <summary>Shows a rewarded ad. When none is ready the player sees a toast, and neither callback runs.</summary>
    /// <param name="success">Runs only when the player has earned the reward.</param>
    /// <param name="fail">Runs only when an ad that was started fails to show.</param>
    public void ShowReward(Action? success, Action? fail, string placement, string reward)
    {
        _rewardPlacement = placement;
        _reward = reward;
        if (!CanShowFullScreenAd())
            return;

        Track("af_rewarded_logicgame");
        if (!IsRewardReady())
        {
            OnRewardShowNotReady();
            if (NotifyIfNoRewardReady)
                utilityCanvas.NotifyAdNotReady();
            return;
        }

        _rewardSuccessCallback = success;
        _rewardFailCallback = fail;
        BeginFullScreenAd();
        OnRewardShowReady();
        _mainAdMediation?.ShowReward();
    }

    private void OnRewardDisplayed()
    {
        AfterLoadingPopup();
        Track("af_rewarded_displayed");
        LogRewardFunnel("rewarded_ad_displayed", "videoads_show_count");
    }

    private void OnRewardDisplayedFailed()
    {
        AfterLoadingPopup(() => RunOnce(ref _rewardFailCallback));
        LogRewardFunnel("rewarded_show_failed", "videoads_show_failed_count");
    }

    private void OnRewardReceiveEvent()
    {
        AfterLoadingPopup(() => RunOnce(ref _rewardSuccessCallback));
        LogRewardFunnel("rewarded_ad_completed", "videoads_finish_count");
    }

    // The main network reloads rewarded ads by itself, so their loading is no concern of the manager's.
    private void OnRewardLoadRequest()
    {
    }

    private void OnRewardLoadedFail()
    {
    }

    private void OnRewardHidden() =>
        AfterLoadingPopup(() =>
        {
            Prefs.Add("TotalRewards", 1);
            TryClampInterCappingToTen();
        });
}
