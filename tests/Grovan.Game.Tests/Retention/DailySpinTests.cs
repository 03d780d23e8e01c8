/*
 * Spins the daily wheel by its free turn, by a ticket and by an ad, and checks that the piece
 * under the pointer is the one paid, stored and reported. Most of the work lies in Land, which
 * follows one spin from start to prize and returns the events it should have sent. Land takes won
 * tickets away again, so that each spin starts without any. The other tests cover quitting early,
 * the return at midnight, and the wheel's labels.
 */
using System.Numerics;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Shell.Player;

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
        // While the wheel turns, neither leaving nor asking for an ad may be possible.
        Assert.False(game.CanReach(game.Find("Spin/Close")) || game.CanReach(game.Find("Spin/Watch")));
        string[] free = Land(game, "free", "free");

        // Land has left no tickets, so this is the only one, and the button to spend it takes the
        // place of the one for an ad.
        game.UserData.AddSpin(1, shouldNotifyChange: true);
        Assert.False(game.IsShown("Spin/Watch"));
        game.Click("Spin/Spend");
        string[] spent = Land(game, "spend", "free");
        Assert.False(game.IsShown("Spin/Spend"));

        game.AssertTextFits();
        game.Click("Spin/Watch");
        // An ad that is closed early earns no spin; only the one watched to its end below turns
        // the wheel.
        game.CloseAd();
        game.StepSeconds(3);
        Assert.False(game.Get<PrizeWheel>().IsSpinning);
        game.Click("Spin/Watch");
        game.WatchAd();
        string[] watched = Land(game, "ads", "ad_reward");

        Assert.Equal([.. free, .. spent, .. watched], game.EventsLike("funtion_spin", "cash_income"));
        Assert.Single(game.EventsNamed("FTUE_spin_click"));
        // The new player started without coins, so the total of all income must equal the money
        // held.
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
        // Assert.Single fails if the restart sent a second spin event. The index of the one event
        // names the piece that must have been paid.
        int won = int.Parse(Assert.Single(game.EventsNamed("funtion_spin"))["index"]!);
        // The player began with neither coins nor tickets, and a piece pays one kind, so the sum
        // is the prize: 500 coins give 500 + 0.
        Assert.Equal(Slices(game)[won].Amount.Text, $"{game.UserData.money + game.UserData.spin}");
        Assert.False(game.IsShown("Lucky spin/Notice"));

        game.SkipToBeforeMidnight(2.5);
        game.StepSeconds(1);
        Assert.Matches("^00:00:0[12]$", game.TextOf("Spin/Countdown/Time"));
        game.StepSeconds(2.5);
        Assert.True(game.IsShown("Lucky spin/Notice"));
    }

    [Fact]
    public void Every_label_reads_upright_and_a_ribbon_names_the_prize_until_it_fades()
    {
        using var game = new TestGame();
        game.OpenPopup("Lucky spin");
        AssertUpright(game);
        game.Click("Spin/Free");
        game.StepSeconds(1.3);
        AssertUpright(game);
        Assert.False(game.IsShown("Wheel/Prize"));

        game.StepUntil(() => !game.Get<PrizeWheel>().IsSpinning);
        game.StepSeconds(0.5);
        AssertUpright(game);
        WheelSlice won = game.SliceUnderPointer();
        string prize = won.Icon.Sprite is CoinPile ? $"{won.Amount.Text} coins" : $"{won.Amount.Text} tickets";
        Assert.Equal($"You won {prize}!", game.TextOf("Wheel/Prize/Won"));
        game.AssertTextFits();

        game.StepSeconds(4);
        Assert.False(game.IsShown("Wheel/Prize"));
    }

    [Fact]
    public void Spending_without_a_ticket_does_nothing_and_the_stored_moment_itself_is_free()
    {
        using var game = new TestGame();
        DailySpinFacade spin = game.Get<DailySpinFacade>();

        // No ticket is held, so this must not turn the wheel, and it must not use the free turn
        // instead.
        spin.OnSpin();
        spin.NextFreeSpinDate = game.Stage.Now;

        Assert.False(game.Get<PrizeWheel>().IsSpinning);
        Assert.True(spin.IsFreeSpin);
    }

    /// <summary>Waits for the prize, checks that it is the one under the pointer, and takes any tickets away again.</summary>
    /// <returns>The events that this spin should have sent.</returns>
    private static string[] Land(TestGame game, string paidWith, string incomeType)
    {
        // The money shown is read because the money held already includes the prize once the spin
        // has begun, and Land is called after the click.
        double before = game.UserData.ShownMoney;
        PrizeWheel wheel = game.Get<PrizeWheel>();
        game.StepUntil(() => wheel.IsSpinning);
        // The prize must be on the disk while the wheel still turns, so that quitting cannot lose
        // it.
        UserData storedAtStart = game.RecordOnDisk();
        game.StepUntil(() => !wheel.IsSpinning);
        game.StepSeconds(RetentionSteps.VolleySeconds);

        WheelSlice slice = game.SliceUnderPointer();
        int amount = int.Parse(slice.Amount.Text), coins = slice.Icon.Sprite is CoinPile ? amount : 0;
        // For 500 coins the pair is (before + 500, 0), for 2 tickets (before, 2). This holds only
        // if the player has no other tickets, so a spent one must be gone from the record by now.
        Assert.Equal((before + coins, amount - coins), (storedAtStart.money, storedAtStart.spin));
        Assert.Equal((before + coins, amount - coins), (game.RecordOnDisk().money, game.RecordOnDisk().spin));
        Assert.Equal($"{before + coins}", game.TextOf("Spin/Coins/Amount"));
        // The sum is 0 for coins and minus the prize for tickets, so the next spin starts without
        // any.
        game.UserData.AddSpin(coins - amount, shouldNotifyChange: true);

        // The index counts the slices in scene order, which the event must follow. Tickets are no
        // income, so they add no second event.
        string spin = $"funtion_spin type={paidWith} index={Slices(game).IndexOf(slice)}";
        return coins == 0 ? [spin] : [spin, $"cash_income amount={coins} location=spin_daily type={incomeType}"];
    }

    private static void AssertUpright(TestGame game) => Assert.All(Slices(game), slice =>
    {
        // These are the middles of the label's left and right edges. An upside-down label runs
        // leftwards and fails the first check; the second lets a label 100 wide slope by 1 at
        // most.
        Vector2 start = slice.Amount.PointOnScreen(0, 0.5f), end = slice.Amount.PointOnScreen(1, 0.5f);
        Assert.InRange(end.X - start.X, 1, float.MaxValue);
        Assert.InRange(Math.Abs(end.Y - start.Y), 0, 0.01f * (end.X - start.X));
    });

    private static List<WheelSlice> Slices(TestGame game) => [.. game.Find("Disc").Descendants().OfType<WheelSlice>()];
}
