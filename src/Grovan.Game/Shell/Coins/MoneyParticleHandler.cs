using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Player;
using Grovan.Game.Sound;

namespace Grovan.Game.Shell.Coins;

/// <summary>Grants coins as a volley that flies to a counter. Its node must lie outside anything that hides.</summary>
public sealed class MoneyParticleHandler(Node particleAttractor) : Component
{
    private const int MostParticles = 10;

    private readonly List<ParticleEmitter> _particlePool = [];
    private UserData _dataManager = null!;

    [Inject]
    public void Construct(UserData userData) => _dataManager = userData;

    /// <summary>Each coin is credited as it arrives; the callback runs after the last.</summary>
    public void SpawnReward(double reward, Node? spawnTarget = null, Action? callback = null)
    {
        int count = (int)Math.Min(Math.Ceiling(reward), MostParticles);
        var volley = new ParticleEmitter { Sprite = Icons.Coin, Attractor = particleAttractor, Count = count };
        Node.Add(volley);
        if (spawnTarget is not null)
            volley.ScreenPosition = spawnTarget.ScreenPosition;

        volley.ParticleFinished += () =>
        {
            _dataManager.AddMoney(reward / count, shouldNotifyChange: true);
            AudioManager.Instance?.PlayCashCollect();
        };
        volley.Stopped += () =>
        {
            volley.Destroy();
            _particlePool.Remove(volley);
            _dataManager.SaveTo(Stage.SaveFile);
            callback?.Invoke();
        };

        _particlePool.Add(volley);
        volley.Play();
    }

    // Coins in flight are already won.
    protected override void OnApplicationQuit()
    {
        foreach (ParticleEmitter volley in _particlePool.ToArray())
            volley.Finish();
    }
}
