using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Retention.Rewards;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>One day of the check-in calendar.</summary>
/// <param name="stateGroups">The cell's looks, in the order of <see cref="State"/>.</param>
public sealed class DailyRewardElement(Button claimBtn, Node[] stateGroups, Label countdownText) : Component
{
    public required IReadOnlyList<Reward> rewards;

    public event Action<IReadOnlyList<Reward>>? onClaim;

    public enum State
    {
        Claimed,
        Unclaimed,
        Locked,
    }

    public static IReadOnlyList<string> reward_keys => RewardType.All;

    public Label CountdownText => countdownText;

    public State Status { get; private set; }

    public void SwitchState(State state)
    {
        foreach ((int index, Node group) in stateGroups.Index())
            group.Active = index == (int)state;

        Status = state;
    }

    public void InvokeClaimReward()
    {
        if (Status == State.Unclaimed)
            onClaim?.Invoke(rewards);
    }

    protected override void OnCreate() => claimBtn.Clicked += InvokeClaimReward;

    /// <param name="name">One of <see cref="RewardType"/>.</param>
    /// <param name="metadata">The name of the catalogue item, for an element.</param>
    public sealed record Reward(string name, int amount = 0, string metadata = "");
}
