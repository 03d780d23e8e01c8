/*
 * Takes the daily gift and the free spin through their popups and checks when each comes back,
 * both after the clock is set back and on the last date that the platform can represent. The two
 * features share the theory bodies, which receive the popup's name and the path of its button and
 * choose the matching countdown text by that name. For a wrong clock, a first game takes the daily
 * and its saved files are carried over into a second game, which must then wait for its own next
 * midnight.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Retention.CheckIn;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Retention;

/// <summary>What comes once a day, under a clock that was wrong or that stands at the end of the calendar.</summary>
public sealed class ClockTests
{
    /// <summary>
    /// Ten seconds before the range of DateTimeOffset ends, so the following midnight cannot be
    /// represented and adding a day would throw.
    /// </summary>
    private static readonly DateTimeOffset EndOfCalendar = new(9999, 12, 31, 23, 59, 50, TimeSpan.Zero);

    /// <summary>The gift and the free spin, each with the button that takes it.</summary>
    public static TheoryData<string, string> Dailies => new()
    {
        { "Daily gift", "CheckIn/Claim" },
        { "Lucky spin", "Spin/Free" },
    };

    /// <summary>
    /// The third value also steers the test: the exact text "a year ahead" advances the first
    /// game's clock, and other texts lead to the change of time zone.
    /// </summary>
    public static TheoryData<string, string, string> WrongClocks => new()
    {
        { "Daily gift", "CheckIn/Claim", "a year ahead" },
        { "Lucky spin", "Spin/Free", "a year ahead" },
        { "Daily gift", "CheckIn/Claim", "a day of time zones east" },
        { "Lucky spin", "Spin/Free", "a day of time zones east" },
    };

    /// <summary>
    /// A year ahead is set right between two runs; the time zones are crossed while the popup counts down, which moves the
    /// local clock back by 26 hours.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongClocks))]
    public void A_daily_taken_under_a_clock_ahead_comes_again_at_the_next_midnight_once_the_clock_is_right(
        string popup, string take, string wrongClock)
    {
        Dictionary<string, byte[]> files;
        TimeZoneInfo east = Zone(+14), west = Zone(-12);
        using (var ahead = new TestGame(fresh => fresh.Calendar.SetLocalTimeZone(east)))
        {
            if (wrongClock == "a year ahead")
                ahead.Calendar.Advance(TimeSpan.FromDays(365));
            ahead.OpenPopup(popup);
            ahead.Click(take);
            ahead.StepSeconds(10);
            // The pattern also matches names that go on after .json, so files kept beside a save
            // are carried over too. They are read into memory before the first game is disposed.
            files = Directory.GetFiles(ahead.Platform.DataFolder, "*.json*")
                .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        }

        using var game = new TestGame(fresh => fresh.Calendar.SetLocalTimeZone(east));
        // The files are swapped between two runs, so the second run loads a record made under the
        // other clock.
        game.Restart(inBetween: () =>
        {
            foreach ((string name, byte[] content) in files)
                File.WriteAllBytes(Path.Combine(game.Platform.DataFolder, name), content);
        });
        game.OpenPopup(popup);
        if (wrongClock != "a year ahead")
        {
            game.Calendar.SetLocalTimeZone(west);
            game.StepSeconds(1.5);
        }

        Assert.False(game.IsShown($"{popup}/Notice"));
        // The pattern has no room for days, so the wait must be shorter than one. A due date left
        // a year ahead would fail here.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", game.TextOf(popup == "Daily gift" ? "CheckIn/Countdown/Time" : "Spin/Countdown/Time"));
        game.SkipToBeforeMidnight(2);
        // One second before midnight nothing may be due; the two seconds stepped next end one
        // second after it.
        game.StepSeconds(1);
        Assert.False(game.IsShown($"{popup}/Notice"));
        game.StepSeconds(2);
        Assert.True(game.IsShown($"{popup}/Notice"));
        Assert.True(game.IsShown(take));
    }

    /// <summary>On the last day of the calendar there is no tomorrow: a daily may be taken, and then never comes again.</summary>
    [Theory]
    [MemberData(nameof(Dailies))]
    public void A_daily_taken_on_the_last_day_of_the_calendar_is_stored_whole_and_not_paid_again(string popup, string take)
    {
        // The launch gets a minute of its own, and only then is the clock set to its last ten
        // seconds.
        using var game = new TestGame(fresh => fresh.Calendar.SetUtcNow(EndOfCalendar.AddMinutes(-1)));
        game.Calendar.SetUtcNow(EndOfCalendar);
        game.OpenPopup(popup);
        game.Click(take);
        game.StepSeconds(RetentionSteps.VolleySeconds);

        UserData stored = game.RecordOnDisk();
        // The spin may win coins or tickets, so it is enough that one of the two is not zero.
        Assert.NotEqual((0, 0), (stored.money, stored.spin));
        Assert.Equal((stored.money, stored.spin), (game.UserData.money, game.UserData.spin));
        SaveFile killed = game.FileOnDisk();
        // Only the gift moves the claim index; after a spin the default of 0 is read.
        Assert.Equal(popup == "Daily gift" ? 1 : 0, killed.Load("DailyRewardClaimIndex", 0));
        Assert.Matches("^00:00:0[0-9]$", game.TextOf(popup == "Daily gift" ? "CheckIn/Countdown/Time" : "Spin/Countdown/Time"));

        game.Restart();
        game.StepSeconds(1);
        Assert.Equal((stored.money, stored.spin), (game.UserData.money, game.UserData.spin));
        Assert.False(game.IsShown($"{popup}/Notice"));
    }

    [Fact]
    public void A_claim_made_at_midnight_counts_down_a_whole_day()
    {
        using var game = new TestGame();
        game.OpenPopup("Daily gift");
        game.SkipToBeforeMidnight(0);
        game.Get<DailyRewardHandler>().OnClaimClick();

        // The new day begins at midnight itself, so the next gift is a full 24 hours away and the
        // text gains a day part.
        Assert.Equal("1d 00:00:00", game.TextOf("CheckIn/Countdown/Time"));
    }

    /// <summary>
    /// The format has one section for positive and one for negative numbers, so 14 gives "UTC+14"
    /// and -12 gives "UTC-12". Zones built here do not depend on the time zone data of the machine.
    /// </summary>
    private static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");
}
