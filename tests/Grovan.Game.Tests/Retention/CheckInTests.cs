/*
 * Checks the seven-day gift calendar through the popup that the player uses: what each claim pays,
 * when the next one falls due and what is on the disk by then. Each test starts its own game,
 * claims, and moves the clock to midnight or just short of it. Calendar turns the seven cells into
 * a string of signs, which the tests compare before and after each claim.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Retention.CheckIn;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Retention;

public sealed class CheckInTests
{
    [Fact]
    public void A_week_of_claims_unlocks_the_tornado_and_the_next_week_ends_in_coins()
    {
        using var game = new TestGame();
        game.OpenPopup("Daily gift");
        List<double> paid = [];
        for (int day = 1; day <= 14; day++)
        {
            // The cell counts from zero and wraps after a week: day 10 gives (10 - 1) % 7 = 2, so
            // the calendar must read "xx!----".
            int cell = (day - 1) % 7;
            Assert.Equal(new string('x', cell) + "!" + new string('-', 6 - cell), Calendar(game));
            Assert.Equal((day > 7, day > 7), (game.UserData.HasOwnedElementItem("Tornado"), game.Texts.Contains("2000 coins")));
            game.AssertTextFits();

            double before = game.UserData.money;
            // Odd days claim by the cell itself and even days by the button, so both ways are
            // covered.
            game.Click(day % 2 == 0 ? "CheckIn/Claim" : $"Day {cell + 1}/Due");
            // The claimed cell turns to x and no cell is due until midnight. After day 7 all seven
            // stay claimed, and day 8 starts an empty week.
            Assert.Equal(new string('x', cell + 1) + new string('-', 6 - cell), Calendar(game));

            game.SkipToBeforeMidnight(0);
            game.StepSeconds(RetentionSteps.VolleySeconds);
            paid.Add(game.UserData.money - before);
            Assert.Equal(game.UserData.spin, game.RecordOnDisk().spin);
        }

        // The first seventh day pays no coins because its gift is the element; the second pays
        // 2000 instead. The sum is 3600 + 5600 = 9200, which the counter and the stored total must
        // both show.
        Assert.Equal([300, 400, 500, 600, 800, 1000, 0, 300, 400, 500, 600, 800, 1000, 2000], paid);
        Assert.Equal(("9200", "4"), (game.TextOf("CheckIn/Coins/Amount"), game.TextOf("CheckIn/Tickets/Amount")));
        Assert.Equal(9200, game.Stage.Preferences.GetInt("TotalCashIncome"));
        Assert.Equal(
            [
                "cash_income amount=300 location=daily_reward type=free", "funtion_daily_checkin index=0", "FTUE_daily_click",
                "cash_income amount=400 location=daily_reward type=free", "funtion_daily_checkin index=1",
            ],
            game.EventsLike("cash_income", "funtion_daily", "FTUE_daily")[..5]);
    }

    [Fact]
    public void A_claim_is_on_the_disk_with_its_whole_gift_before_a_coin_flies_and_the_next_comes_with_midnight()
    {
        using var game = new TestGame();
        Assert.True(game.IsShown("Daily gift/Notice"));
        game.OpenPopup("Daily gift");
        game.Click("CheckIn/Claim");
        Assert.StartsWith("09:22:", game.TextOf("CheckIn/Countdown/Time"));

        // The file is read straight after the click, as if the game were killed there: the 300
        // coins are stored while the counter still shows 0.
        SaveFile killed = game.FileOnDisk();
        Assert.Equal((300, 1), (UserData.LoadFrom(killed).money, killed.Load("DailyRewardClaimIndex", 0)));
        Assert.Equal("0", game.TextOf("CheckIn/Coins/Amount"));

        game.Restart();
        Assert.Equal((300, false), (game.UserData.money, game.IsShown("Daily gift/Notice")));

        game.OpenPopup("Daily gift");
        game.SkipToBeforeMidnight(3.5);
        game.StepSeconds(1);
        // About 2.5 seconds remain, so either way of rounding passes.
        Assert.Matches("^00:00:0[23]$", game.TextOf("CheckIn/Countdown/Time"));
        Assert.Equal(("x------", false), (Calendar(game), game.IsShown("CheckIn/Claim")));

        game.StepSeconds(3.5);
        Assert.Equal(("x!-----", false), (Calendar(game), game.IsShown("CheckIn/Countdown")));
        Assert.True(game.IsShown("CheckIn/Claim") && game.IsShown("Daily gift/Notice"));
    }

    [Fact]
    public void The_stored_moment_itself_is_due_and_a_negative_index_is_the_first_day()
    {
        using var game = new TestGame();
        game.OpenPopup("Daily gift");
        DailyRewardHandler checkIn = game.Get<DailyRewardHandler>();
        // A due date equal to the present moment must count as reached, so the comparison has to
        // include equality.
        checkIn.NextClaimDate = game.Stage.Now;
        game.Stage.SaveFile.Save("DailyRewardClaimIndex", -3);

        checkIn.CheckDailyReward();
        Assert.Equal("!------", Calendar(game));

        checkIn.OnClaimClick();
        // The second claim changes nothing, because the first has already moved the due date on.
        checkIn.OnClaimClick();
        Assert.Equal("x------", Calendar(game));
    }

    /// <summary>The week as it looks: x is claimed, ! is due and - is still to come.</summary>
    private static string Calendar(TestGame game) => string.Concat(Enumerable.Range(1, 7).Select(day =>
        (game.IsShown($"Day {day}/Claimed") ? "x" : "")
        + (game.IsShown($"Day {day}/Due") ? "!" : "")
        + (game.IsShown($"Day {day}/Locked") ? "-" : "")));
}
