using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;
using Grovan.Game.Catalogue;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Shell.Coins;
using Grovan.Game.Worlds;

namespace Grovan.Game.Retention.AdBreak;

/// <summary>After enough play in the sandbox, announces an interstitial, shows it and pays a bonus for it.</summary>
/// <param name="holder">The overlay; inactive between breaks.</param>
/// <param name="moneyBonusTextRect">Where the bonus flies from.</param>
/// <param name="moneyView">A coin counter that is transparent except while the bonus flies to it.</param>
public sealed class AdBreakController(
    Node holder,
    Node moneyBonusTextRect,
    Image countdownImage,
    MoneyViewUI moneyView,
    MoneyParticleHandler moneyParticleHandler) : Component
{
    public const int Bonus = 500;
    public const float CountdownSeconds = 2;

    private const float FadeSeconds = 0.2f;
    private const float CounterFadeInSeconds = 0.25f;

    /// <summary>The next interstitial elsewhere may come this much sooner after a break.</summary>
    private const float CappingDiscountSeconds = 15;

    [Inject] private readonly SuperGrovanRunner _superGrovanRunner = null!;
    [Inject] private readonly GameMainPopupFacade _gameMainPopupFacade = null!;
    private Sequence? _adBreakLoop;
    private float _timer;

    // A panel that stops time would freeze the overlay unseen, with the pointer caught in it.
    private bool IsBreakDue =>
        AdManager.Instance.IsInterstitialReady()
        && _timer >= AnalyticController.Instance.RemoteConfig.ad_break_capping
        && !_superGrovanRunner.IsDrawing
        && Time.Scale > 0;

    /// <summary>Starts counting play time from 0.</summary>
    public void StartSequence()
    {
        StopSequence();
        _adBreakLoop = StartSequence(AdBreakLoop);
    }

    /// <summary>Stops counting. A break under way ends, without its bonus.</summary>
    public void StopSequence()
    {
        _adBreakLoop?.Stop();
        holder.Active = false;
    }

    public void ResetTimer() => _timer = 0;

    protected override void OnCreate() => AdManager.Instance.onInterDisplayed += ResetTimer;

    protected override void OnDestroy() => Singleton.Find<AdManager>()?.onInterDisplayed -= ResetTimer;

    private async Task AdBreakLoop()
    {
        ResetTimer();
        while (true)
        {
            await Flow.EndOfFrame();
            if (AdManager.Instance.isBlockInter || _gameMainPopupFacade.IsDisplay)
                continue;

            _timer += Time.DeltaTime;
            if (!IsBreakDue)
                continue;

            await ShowInterSequence();
            ResetTimer();
        }
    }

    private async Task ShowInterSequence()
    {
        FirebaseService.Instance.LogEvent("ad_break_call_show");
        if (AdManager.Instance.IsInterstitialPassCapping())
            FirebaseService.Instance.LogEvent("ad_break_capping_time");

        ShowCountdown();
        await Flow.Seconds(CountdownSeconds);
        await ShowInterstitial();

        holder.FadeTo(0, FadeSeconds).OnComplete(() => holder.Active = false);
        PayBonus();
    }

    private void ShowCountdown()
    {
        holder.KillTweens();
        countdownImage.KillTweens();
        holder.Alpha = 0;
        countdownImage.FillAmount = 1;
        holder.Active = true;
        holder.FadeTo(1, FadeSeconds);
        countdownImage.FillTo(0, CountdownSeconds).Eased(Ease.Linear);
    }

    /// <summary>Ends when the ad closes or fails, or at once when none is shown.</summary>
    private static async Task ShowInterstitial()
    {
        bool isDone = false;
        void OnDone()
        {
            isDone = true;
            FirebaseService.Instance.LogEvent("ad_break_displayed");
        }

        if (AdManager.Instance.ShowInterstitial(OnDone, fail: null, "inter_adBreak"))
        {
            FirebaseService.Instance.LogEvent("ad_break_available");
            AdManager.Instance.ShiftLastShowInterCapping(-CappingDiscountSeconds);
        }

        if (!isDone)
            await Flow.Until(() => isDone);
    }

    private void PayBonus()
    {
        moneyView.Node.FadeTo(1, CounterFadeInSeconds);
        if (moneyParticleHandler.SpawnReward(Bonus, moneyBonusTextRect, () => moneyView.Node.FadeTo(0, FadeSeconds)))
            Prizes.ReportIncome(Bonus, "ad_break");
        else
            moneyView.Node.FadeTo(0, FadeSeconds);
    }
}
