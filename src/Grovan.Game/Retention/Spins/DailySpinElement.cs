using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Retention.Rewards;

namespace Grovan.Game.Retention.Spins;

/// <summary>One card of the <see cref="DailySpinHandler"/> strip.</summary>
public sealed class DailySpinElement(Node visualHolder) : Component
{
    public IReadOnlyList<Reward> rewards = [];

    /// <summary>The card's weight in the pick.</summary>
    public float rate;

    /// <summary>The card's position before any shuffle.</summary>
    public int index;

    public void ScaleVisual(float scale) => visualHolder.Scale = new Vector2(scale);

    /// <summary>What a card of the strip or a piece of the wheel gives.</summary>
    /// <param name="type">One of <see cref="RewardType"/>.</param>
    /// <param name="metadata">The name of the catalogue item, for an element.</param>
    /// <param name="rate">A weight for the strip; the wheel does not read it.</param>
    public sealed record Reward(string type, int amount, string metadata = "", float rate = 0)
    {
        public static IReadOnlyList<string> _rewardTypeKeys => RewardType.All;
    }
}
