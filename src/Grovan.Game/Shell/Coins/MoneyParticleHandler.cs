using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Player;
using Grovan.Game.Sound;

namespace Grovan.Game.Shell.Coins;

/// <summary>
/// Grants coins as a volley that flies to a counter. The coins are the player's, and on the disk, before the first one
/// flies: the counters alone wait for them to arrive. Its node must lie outside anything that hides.
/// </summary>
public sealed class MoneyParticleHandler(Node particleAttractor) : Component
{
    private const int MostParticles = 10;

    private readonly List<ParticleEmitter> _particlePool = [];
    private UserData _dataManager = null!;

    [Inject]
    public void Construct(UserData userData) => _dataManager = userData;

    /// <summary>Credits and stores the reward, and shows it coin by coin; the callback runs after the last.</summary>
    /// <returns>Whether the reward is stored. One that the disk refuses is not credited, and nothing flies.</returns>
    public bool SpawnReward(double reward, Node? spawnTarget = null, Action? callback = null)
    {
        if (!StoredChange.TryMake(_dataManager, () => _dataManager.AddMoneyInFlight(reward)))
            return false;

        SpawnCredited(reward, spawnTarget, callback);
        return true;
    }

    /// <summary>Shows coins that <see cref="UserData.AddMoneyInFlight"/> has already credited.</summary>
    public void SpawnCredited(double reward, Node? spawnTarget = null, Action? callback = null)
    {
        int count = (int)Math.Min(Math.Ceiling(reward), MostParticles);
        var volley = new ParticleEmitter { Sprite = Icons.Coin, Attractor = particleAttractor, Count = count };
        Node.Add(volley);
        if (spawnTarget is not null)
            volley.ScreenPosition = spawnTarget.ScreenPosition;

        int arrived = 0;
        volley.ParticleFinished += () =>
        {
            arrived++;
            _dataManager.LandMoney(reward / count);
            AudioManager.Instance?.PlayCashCollect();
        };
        volley.Stopped += () =>
        {
            volley.Destroy();
            _particlePool.Remove(volley);
            if (arrived < count)
                _dataManager.LandMoney((count - arrived) * reward / count);
            callback?.Invoke();
        };

        _particlePool.Add(volley);
        volley.Play();
    }
}
