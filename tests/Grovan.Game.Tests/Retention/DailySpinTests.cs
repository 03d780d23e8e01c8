using Grovan.Game.Retention.Rewards;
using Grovan.Game.Retention.Spins;

namespace Grovan.Game.Tests.Retention;

public sealed class DailySpinTests
{
    [Fact]
    public void A_free_spin_a_ticket_and_an_ad_each_pay_the_piece_under_the_pointer()
    {
        using var game = new TestGame();
        game.OpenPopup("Lucky spin");
        game.AssertTextFits();

        game.Click("Spin/Free");
        Assert.False(game.CanReach(game.Find("Spin/Close")) || game.CanReach(game.Find("Spin/Watch")));
        (int Index, int Coins) free = Land(game);

        game.UserData.AddSpin(1, shouldNotifyChange: true);
        Assert.False(game.IsShown("Spin/Watch"));
        game.Click("Spin/Spend");
        (int Index, int Coins) spent = Land(game);
        Assert.Equal((0, false), (game.RecordOnDisk().spin, game.IsShown("Spin/Spend")));

        game.AssertTextFits();
        game.Click("Spin/Watch");
        game.CloseAd();
        game.StepSeconds(3);
        Assert.False(game.Get<PrizeWheel>().IsSpinning);
        game.Click("Spin/Watch");
        game.WatchAd();
        (int Index, int Coins) watched = Land(game);

        Assert.Equal(
            [
                $"funtion_spin type=free index={free.Index}",
                "FTUE_spin_click",
                $"cash_income amount={free.Coins} location=spin_daily type=free",
                $"funtion_spin type=spend index={spent.Index}",
                $"cash_income amount={spent.Coins} location=spin_daily type=free",
                $"funtion_spin type=ads index={watched.Index}",
                $"cash_income amount={watched.Coins} location=spin_daily type=ad_reward",
            ],
            game.EventsLike("funtion_spin", "FTUE_spin", "cash_income"));
        Assert.Equal(game.UserData.money, game.Stage.Preferences.GetInt("TotalCashIncome"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5.5)]
    public void Quitting_while_the_wheel_turns_or_the_coins_fly_pays_once_and_midnight_frees_the_next_spin(double seconds)
    {
        using var game = new TestGame();
        game.OpenPopup("Lucky spin");
        game.Click("Spin/Free");
        game.StepSeconds(seconds);

        game.Restart();
        Assert.Equal(Assert.Single(game.EventsNamed("cash_income"))["amount"], $"{game.UserData.money}");
        Assert.False(game.IsShown("Lucky spin/Notice"));

        game.SkipToBeforeMidnight(2.5);
        game.StepSeconds(1);
        Assert.Matches("^00:00:0[12]$", game.TextOf("Spin/Countdown/Time"));
        game.StepSeconds(2.5);
        Assert.True(game.IsShown("Lucky spin/Notice"));
    }

    [Fact]
    public void Tickets_and_elements_are_kept_as_they_land_and_the_stored_moment_itself_is_free()
    {
        using var game = new TestGame();
        DailySpinFacade spin = game.Get<DailySpinFacade>();

        spin.OnSpin();
        spin.OnClaimReward([new(RewardType.Element, 1, "Tornado")]);
        spin.OnClaimReward([new(RewardType.Spin, 2), new(RewardType.Spin, 5)]);
        spin.NextFreeSpinDate = game.Stage.Now;

        Assert.False(game.Get<PrizeWheel>().IsSpinning);
        Assert.Equal((2, true), (game.RecordOnDisk().spin, game.RecordOnDisk().HasOwnedElementItem("Tornado")));
        Assert.True(spin.IsFreeSpin);
    }

    private static (int Index, int Coins) Land(TestGame game)
    {
        double before = game.UserData.money;
        PrizeWheel wheel = game.Get<PrizeWheel>();
        game.StepUntil(() => wheel.IsSpinning);
        game.StepUntil(() => !wheel.IsSpinning);
        game.StepSeconds(RetentionSteps.VolleySeconds);

        WheelSlice slice = game.SliceUnderPointer();
        int coins = int.Parse(slice.Amount.Text);
        Assert.Equal(before + coins, game.RecordOnDisk().money);
        Assert.Equal($"{before + coins}", game.TextOf("Spin/Coins/Amount"));
        return (slice.Parent!.Children.ToList().IndexOf(slice), coins);
    }
}
