/*
 * Starts a game with a counter or the coins already at their upper bound, plays something that
 * raises them, and restarts to see the value unchanged and accepted without an error. Raises pairs
 * a stored key with the play that raises it, and Play carries that out by its name. The last test
 * checks the arithmetic of Bounds on its own, without a game.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Shell;

/// <summary>A stored number at the top of what a start accepts stays there, however much play raises it.</summary>
public sealed class StoredBoundsTests
{
    /// <summary>
    /// Has to equal the game's own bound for coins: from anything lower a prize would still raise
    /// the balance, and the equality checks would fail.
    /// </summary>
    private const double MostCoins = 1e9;

    public static TheoryData<string, string> Raises => new()
    {
        { "SandModeCount", "enter the sandbox" },
        { "TotalCashIncome", "claim the gift" },
        { "DailyRewardCount", "claim the gift" },
        { "TotalCashOutcome", "buy an element" },
        { "TimePlayMileStone", "play a minute" },
        { "fullads_request_count", "play a minute" },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void A_counter_at_its_top_stays_there_and_the_next_start_takes_it(string key, string play)
    {
        using var game = new TestGame(game =>
        {
            game.Stage.Preferences.SetInt(key, int.MaxValue);
            game.Stage.SaveFile.Save("TimePlay", 40.0);
        });

        Play(game, play);
        game.Restart();

        Assert.Empty(game.Platform.TakeErrors());
        // An unchecked int.MaxValue + 1 gives int.MinValue, so a counter that wrapped around would
        // fail here.
        Assert.Equal(int.MaxValue, game.Stage.Preferences.GetInt(key));
    }

    [Theory]
    [InlineData("claim the gift")]
    [InlineData("spin the wheel")]
    public void A_balance_at_its_top_stays_there_and_the_next_start_takes_it(string play)
    {
        using var game = new TestGame(game =>
        {
            var record = new UserData { money = MostCoins };
            record.SaveTo(game.Stage.SaveFile);
        });

        Play(game, play);
        // Read before the restart as well, which shows that play itself stops at the bound and not
        // only the next load.
        Assert.Equal(MostCoins, game.UserData.money);
        game.Restart();

        Assert.Empty(game.Platform.TakeErrors());
        Assert.Equal(MostCoins, game.UserData.money);
        Assert.Equal(MostCoins.ToString(), game.TextOf("CheckIn/Coins/Amount"));
    }

    [Fact]
    public void A_sum_stops_at_the_bounds_instead_of_wrapping_around()
    {
        var counts = new Bounds<int>(0, int.MaxValue);
        // In order: two sums past the top stop at int.MaxValue, 3 - 5 = -2 stops at 0, and 3 + 4 =
        // 7 and int.MaxValue - 1 lie inside and come back as they are.
        Assert.Equal(
            [int.MaxValue, int.MaxValue, 0, 7, int.MaxValue - 1],
            [counts.Add(int.MaxValue, 1), counts.Add(2, int.MaxValue), counts.Add(3, -5), counts.Add(3, 4), counts.Add(int.MaxValue, -1)]);

        var coins = new Bounds<double>(0, MostCoins);
        Assert.Equal([MostCoins, 0, 2.5], [coins.Add(MostCoins - 1, 500), coins.Add(1, -double.MaxValue), coins.Add(2, 0.5)]);
        // The plain sum would be infinity, so the result has to be brought back to the bound.
        Assert.Equal(double.MaxValue, new Bounds<double>(0, double.MaxValue).Add(double.MaxValue, double.MaxValue));
        // Comparisons with NaN are false, so a check that only asks whether a value is below or
        // above the range would let it in.
        Assert.False(coins.Contains(double.NaN) || coins.Contains(-1) || coins.Contains(MostCoins + 1));
    }

    private static void Play(TestGame game, string play)
    {
        // The texts must match those in Raises and the InlineData. There is no default case, so an
        // unknown one plays nothing.
        switch (play)
        {
            case "enter the sandbox":
                game.EnterSandbox();
                break;
            case "claim the gift":
                game.OpenPopup("Daily gift");
                game.Click("CheckIn/Claim");
                game.StepSeconds(RetentionSteps.VolleySeconds);
                break;
            case "spin the wheel":
                game.OpenPopup("Lucky spin");
                game.Click("Spin/Free");
                // The wheel stopping is not enough, because a coin prize still has to land; both
                // must be over before the balance is read.
                game.StepUntil(() => !game.Get<PrizeWheel>().IsSpinning && game.UserData.MoneyInFlight == 0);
                break;
            case "buy an element":
                game.EnterSandbox();
                // The game starts without coins in the test that uses this case, so it gets enough
                // for the purchase first.
                game.UserData.AddMoney(200, shouldNotifyChange: true);
                game.Pick("Oil Spout");
                game.Click("Buy with coins");
                break;
            case "play a minute":
                game.StepSeconds(61);
                break;
        }
    }
}
