using Grovan.Ads.Analytics;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Game.Advertising;
using Grovan.Game.Catalogue;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Shell.Coins;
using Grovan.Game.Shell.Player;
using static Grovan.Game.Retention.Spins.DailySpinElement;

namespace Grovan.Game.Retention.Spins;

/// <summary>The lucky wheel's popup. One spin a local day is free; any other costs a ticket or a rewarded ad.</summary>
public sealed class DailySpinFacade(DailySpinFacade.Parts parts) : PopupBaseUI(parts.CanvasGroup, parts.MainPanel)
{
    private readonly DailyDate _nextFreeSpin = new("NextFreeSpinDate");
    [Inject] private readonly GameMainPopupFacade _gameMainPopupFacade = null!;
    private UserData _userData = null!;

    public DateTime NextFreeSpinDate
    {
        get => _nextFreeSpin.Value;
        set => _nextFreeSpin.Value = value;
    }

    public bool IsFreeSpin => _nextFreeSpin.IsDue;

    [Inject]
    public void Construct(UserData userData)
    {
        _userData = userData;
        userData.onSpinChange += _ => UpdateView();
        parts.OpenBtn.Clicked += () => Display(true, isAnimating: true);
        parts.CloseBtn.Clicked += () => Display(false, isAnimating: true);
        parts.FreeSpinBtn.Clicked += OnFreeSpin;
        parts.SpinBtn.Clicked += OnSpin;
        parts.RewardSpinBtn.Clicked += OnClaimRewardSpin;

        UpdateView();
        if (parts.SpinGroup.Active)
            Flow.Start(() => NextFreeCountdown());
    }

    public void UpdateView()
    {
        bool isFree = IsFreeSpin;
        parts.FreeSpinGroup.Active = parts.NotifyFreeSpinObj.Active = isFree;
        parts.SpinGroup.Active = !isFree;
        parts.SpinBtn.Active = _userData.spin > 0;
        parts.RewardSpinBtn.Active = !parts.SpinBtn.Active;
    }

    /// <summary>Counts down to midnight, with the popup open or not, and then offers the free spin.</summary>
    public async Task NextFreeCountdown(CancellationToken cancellation = default)
    {
        DateTime due = NextFreeSpinDate;
        while (true)
        {
            await Flow.Seconds(1, cancellation);
            if (!parts.SpinGroup.Active)
                continue;
            if (DailyDate.IsFromWrongClock(due))
                due = NextFreeSpinDate;
            if (Stage.Now >= due)
                break;

            parts.CountdownText.Text = DailyDate.CountdownTo(DailyDate.StartOfTomorrow);
        }

        UpdateView();
    }

    public void OnFreeSpin()
    {
        if (SpinAndCredit(() => NextFreeSpinDate = DailyDate.StartOfTomorrow, "free") is not { } reward)
            return;

        Flow.Start(() => NextFreeCountdown());
        FirebaseService.Instance.LogEventFTUE("FTUE_spin_click");
        ReportIncome(reward, "free");
    }

    public void OnSpin()
    {
        if (_userData.spin < 1)
            return;

        if (SpinAndCredit(() => _userData.AddSpin(-1, shouldNotifyChange: true), "spend") is { } reward)
            ReportIncome(reward, "free");
    }

    public void OnClaimRewardSpin() => PrizeAd.Show(
        _userData,
        () =>
        {
            if (SpinAndCredit(pay: null, "ads") is { } reward)
                ReportIncome(reward, "ad_reward");
        },
        "rw_spin",
        "spin");

    /// <summary>Shows the first of the rewards, which the spin has already credited.</summary>
    public void OnClaimReward(IReadOnlyList<Reward> rewards)
    {
        Reward reward = rewards[0];
        if (reward.type == RewardType.Money)
            parts.MoneyParticleHandler.SpawnCredited(reward.amount, parts.RewardSpawnTarget);
        else if (reward.type == RewardType.Spin)
            _userData.AddSpin(0, shouldNotifyChange: true);
    }

    private static void ReportIncome(Reward reward, string type)
    {
        if (reward.type == RewardType.Money)
            Prizes.ReportIncome(reward.amount, "spin_daily", type);
    }

    /// <summary>
    /// Turns the wheel, and stores what paid for the spin with its whole prize in one write. The counters show the prize
    /// when the wheel stops. If the disk refuses the write, the wheel stops at once and nothing is paid or won.
    /// </summary>
    /// <returns>The prize, or null when the spin could not be stored.</returns>
    private Reward? SpinAndCredit(Action? pay, string paidWith)
    {
        (int index, Reward reward) = (0, null!);
        bool isStored = Prizes.TryStore(_userData, _gameMainPopupFacade, () =>
        {
            pay?.Invoke();
            parts.ScreenBlocker.Active = true;
            index = parts.PrizeWheel.Spin(out reward, OnSpinEnd);
            Credit(reward);
        });

        UpdateView();
        if (!isStored)
        {
            parts.PrizeWheel.Halt();
            parts.ScreenBlocker.Active = false;
            return null;
        }

        FirebaseService.Instance.LogEvent("funtion_spin", new("type", paidWith), new("index", index.ToString()));
        return reward;
    }

    private void OnSpinEnd(WheelPiece piece)
    {
        parts.ScreenBlocker.Active = false;
        UpdateView();
        OnClaimReward([piece.Reward]);
    }

    private void Credit(Reward reward)
    {
        if (reward.type == RewardType.Money)
            _userData.AddMoneyInFlight(reward.amount);
        else if (reward.type == RewardType.Spin)
            _userData.AddSpin(reward.amount, shouldNotifyChange: false);
        else
            Prizes.Credit(reward.type, reward.amount, reward.metadata, _userData, _gameMainPopupFacade);
    }

    /// <param name="RewardSpawnTarget">Where won coins fly from.</param>
    /// <param name="SpinGroup">Holds the countdown, the button that spends a ticket and the one that shows an ad.</param>
    /// <param name="ScreenBlocker">Covers the screen while the wheel turns.</param>
    /// <param name="NotifyFreeSpinObj">Shown while the free spin is due.</param>
    public sealed record Parts(
        Node CanvasGroup,
        Node MainPanel,
        Button OpenBtn,
        Button CloseBtn,
        PrizeWheel PrizeWheel,
        MoneyParticleHandler MoneyParticleHandler,
        Node RewardSpawnTarget,
        Label CountdownText,
        Node FreeSpinGroup,
        Node SpinGroup,
        Button FreeSpinBtn,
        Button SpinBtn,
        Button RewardSpinBtn,
        Node ScreenBlocker,
        Node NotifyFreeSpinObj);
}
