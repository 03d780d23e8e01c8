using Grovan.Ads.Analytics;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;
using Grovan.Game.Catalogue;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Shell.Coins;
using Grovan.Game.Shell.Player;
using static Grovan.Game.Retention.CheckIn.DailyRewardElement;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>
/// The check-in calendar: one cell may be claimed per local day, in order, round and round. All that it shows follows from
/// two stored values, the date of the next claim and its index.
/// </summary>
public sealed class DailyRewardHandler(DailyRewardHandler.Parts parts) : PopupBaseUI(parts.CanvasGroup, parts.MainPanel)
{
    private const int SeventhDay = 6;
    private const string ClaimIndexKey = "DailyRewardClaimIndex";
    private const string ClaimCountKey = "DailyRewardCount";

    private static readonly Bounds<int> ClaimIndexes = new(0, int.MaxValue);

    private readonly DailyDate _nextClaim = new("NextClaimDailyRewardDate");
    private readonly DailyRewardElement[] _rewardElements = [.. parts.RewardElements];
    [Inject] private readonly GameMainPopupFacade _gameMainPopupFacade = null!;
    private UserData _userData = null!;
    private Sequence? _countdown;

    public static int ClaimIndex
    {
        get => Stage.SaveFile.Load(ClaimIndexKey, 0, ClaimIndexes.Contains);
        set => Stage.SaveFile.Save(ClaimIndexKey, value);
    }

    public DateTime NextClaimDate
    {
        get => _nextClaim.Value;
        set => _nextClaim.Value = value;
    }

    [Inject]
    public void Construct(UserData userData) => _userData = userData;

    /// <summary>Brings the calendar up to date, and shows the claim button or the countdown.</summary>
    public void CheckDailyReward()
    {
        bool isDue = _nextClaim.IsDue;
        if (isDue)
        {
            ReplaceOwnedSeventhReward();
            if (ClaimIndex >= _rewardElements.Length)
                ClaimIndex = 0;
        }

        int next = ClaimIndex;
        foreach ((int day, DailyRewardElement cell) in _rewardElements.Index())
        {
            cell.SwitchState(day < next ? State.Claimed : day == next && isDue ? State.Unclaimed : State.Locked);
            cell.CountdownText.Active = false;
        }

        parts.ClaimBtn.Interactable = parts.ClaimGroup.Active = parts.NotifyRewardObj.Active = isDue;
        parts.CountdownGroup.Active = !isDue;
        if (isDue)
            return;

        _countdown?.Stop();
        _countdown = StartSequence(CountDown);
    }

    public void OnClaimClick() => _rewardElements.FirstOrDefault(cell => cell.Status == State.Unclaimed)?.InvokeClaimReward();

    public void OnClaimReward(IReadOnlyList<Reward> rewards)
    {
        // The claim and its whole prize reach the disk in one write, so a claim is never stored without what it won. One
        // that the disk refuses is not made: the cell stays due.
        int index = ClaimIndex;
        bool isStored = Prizes.TryStore(_userData, _gameMainPopupFacade, () =>
        {
            foreach (Reward reward in rewards)
                Credit(reward);

            NextClaimDate = DailyDate.StartOfTomorrow;
            ClaimIndex = ClaimIndexes.Add(index, 1);
        });
        if (!isStored)
            return;

        foreach (Reward reward in rewards.Where(reward => reward.name == RewardType.Money))
        {
            parts.MoneyParticleHandler.SpawnCredited(reward.amount, _rewardElements[index].Node);
            Prizes.ReportIncome(reward.amount, "daily_reward");
        }

        CheckDailyReward();

        string claimsSoFar = Stage.Preferences.GetInt(ClaimCountKey).ToString();
        FirebaseService.Instance.LogEvent("funtion_daily_checkin", new EventParameter("index", claimsSoFar));
        Stage.Preferences.Add(ClaimCountKey, 1);
        FirebaseService.Instance.LogEventFTUE("FTUE_daily_click");
    }

    protected override void Start()
    {
        foreach (DailyRewardElement cell in _rewardElements.Append(parts.SecondWeekSevenReward))
            cell.onClaim += OnClaimReward;

        CheckDailyReward();
        parts.OpenBtn.Clicked += () => Display(true, isAnimating: true);
        parts.CloseBtn.Clicked += () => Display(false, isAnimating: true);
        parts.ClaimBtn.Clicked += OnClaimClick;
    }

    private void ReplaceOwnedSeventhReward()
    {
        DailyRewardElement seventh = _rewardElements[SeventhDay];
        if (!_userData.HasOwnedElementItem(seventh.rewards[0].metadata))
            return;

        seventh.Node.Active = false;
        _rewardElements[SeventhDay] = parts.SecondWeekSevenReward;
        parts.SecondWeekSevenReward.Node.Active = true;
    }

    private async Task CountDown()
    {
        DateTime next = NextClaimDate;
        while (Stage.Now < next)
        {
            await Flow.Seconds(1);

            // The clock may have been set right while the popup counted down to a date that a wrong one had stored.
            if (DailyDate.IsFromWrongClock(next))
                next = NextClaimDate;

            parts.CountdownText.Text = DailyDate.CountdownTo(next);
        }

        CheckDailyReward();
    }

    /// <summary>Coins are credited at once and shown flying once they are stored.</summary>
    private void Credit(Reward reward)
    {
        if (reward.name == RewardType.Money)
            _userData.AddMoneyInFlight(reward.amount);
        else
            Prizes.Credit(reward.name, reward.amount, reward.metadata, _userData, _gameMainPopupFacade);
    }

    /// <param name="RewardElements">At least seven cells, day 1 first.</param>
    /// <param name="SecondWeekSevenReward">Takes the place of day 7 once the player owns that day's element.</param>
    /// <param name="NotifyRewardObj">Shown while a claim is due.</param>
    public sealed record Parts(
        Node CanvasGroup,
        Node MainPanel,
        Button OpenBtn,
        Button CloseBtn,
        Button ClaimBtn,
        Node ClaimGroup,
        Node CountdownGroup,
        Label CountdownText,
        IReadOnlyList<DailyRewardElement> RewardElements,
        DailyRewardElement SecondWeekSevenReward,
        MoneyParticleHandler MoneyParticleHandler,
        Node NotifyRewardObj);
}
