/*
 * Follows a coin reward from MoneyParticleHandler through a running TestGame: it is stored at
 * once, then credited as its coins land, with onMoneyChange reporting each new total. One test
 * waits for a volley to land, the other restarts the game after the first credit.
 */
using Grovan.Game.Shell.Coins;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Shell;

public sealed class CoinTests
{
    [Theory]
    [InlineData(500, 10)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_reward_is_on_the_disk_before_it_flies_and_reaches_the_counters_coin_by_coin(double reward, int coins)
    {
        using var game = new TestGame();
        List<double> totals = [];
        game.UserData.onMoneyChange += totals.Add;
        bool hasLanded = false;

        Handler(game).SpawnReward(reward, callback: () => hasLanded = true);
        Assert.Equal((reward, 0), (UserData.LoadFrom(game.FileOnDisk()).money, game.UserData.ShownMoney));
        game.StepUntil(() => hasLanded);

        // Each landing adds reward / coins: 500 over 10 coins is heard as 50, 100 and so on up to
        // 500. A reward of 0 sends no coins and raises no event, yet its callback still runs.
        Assert.Equal(Enumerable.Range(1, coins).Select(coin => coin * reward / coins), totals);
        Assert.Equal(reward, game.UserData.ShownMoney);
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
