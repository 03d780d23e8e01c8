using Grovan.Game.Shell.Coins;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Shell;

public sealed class CoinTests
{
    [Theory]
    [InlineData(500, 10)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_reward_arrives_coin_by_coin_and_is_on_the_disk_when_the_volley_ends(double reward, int coins)
    {
        using var game = new TestGame();
        List<double> totals = [];
        game.UserData.onMoneyChange += totals.Add;
        double? stored = null;

        Handler(game).SpawnReward(reward, callback: () => stored = UserData.LoadFrom(game.Stage.SaveFile).money);
        game.StepUntil(() => stored is not null);

        Assert.Equal(Enumerable.Range(1, coins).Select(coin => coin * reward / coins), totals);
        Assert.Equal(reward, stored);
    }

    [Fact]
    public void Coins_in_flight_at_quit_are_credited()
    {
        using var game = new TestGame();
        Handler(game).SpawnReward(500);
        Handler(game).SpawnReward(25);
        game.StepUntil(() => game.UserData.money > 0);

        game.Restart();

        Assert.Equal(525, game.UserData.money);
    }

    private static MoneyParticleHandler Handler(TestGame game) => game.Stage.Root.ComponentsBelow<MoneyParticleHandler>().First();
}
