/*
 * Checks the reminders that a launch plans for the next thirty days and how the player's
 * permission is asked for. The first test runs whole games and reads the reminders back from the
 * data folder. The second joins NotificationHelper and NotificationManager to GrudgingSystem,
 * which records the calls, fails for one day and gives no answer until the test sets one.
 */
using Grovan.Game.Retention.Reminders;

namespace Grovan.Game.Tests.Retention;

public sealed class ReminderTests
{
    [Fact]
    public void Every_launch_replaces_the_stored_reminders_with_thirty_around_its_own_hour()
    {
        using var game = new TestGame();
        // The game is launched in the hour of 14, and the offsets +1, -1, +2 and -2 repeat every
        // four days.
        int[] hours = [15, 13, 16, 12];
        Assert.Equal(
            Enumerable.Range(0, 30).Select(day => new DateTime(2030, 5, 11).AddDays(day).AddHours(hours[day % 4])),
            Stored(game).Select(reminder => reminder.FireTime));
        Assert.True(Stored(game).DistinctBy(reminder => reminder.Title).Count() > 1);

        // The clock is set before the restart because the reminders are planned at launch.
        game.Calendar.SetUtcNow(new DateTimeOffset(2031, 1, 31, 23, 30, 0, TimeSpan.Zero));
        game.Restart();

        DateTime[] times = [.. Stored(game).Select(reminder => reminder.FireTime)];
        Assert.Equal(30, times.Length);
        // The hour 23 + 1 runs into the next day, so the reminder for 1 February fires at midnight
        // on the 2nd. The last is 29 days after the 1st, and 29 % 4 = 1 takes the offset -1,
        // giving 22:00 on 2 March.
        Assert.Equal(
            [new(2031, 2, 2, 0, 0, 0), new(2031, 2, 2, 22, 0, 0), new(2031, 3, 2, 22, 0, 0)],
            [times[0], times[1], times[^1]]);
    }

    /// <summary>
    /// With one text, 29 of the 30 reminders are sent because the day that fails is skipped. With
    /// none, nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 29)]
    public void A_refusal_or_a_failed_reminder_does_not_stop_the_others_but_having_no_texts_does(int texts, int sent)
    {
        using var host = new TestHost();
        var system = new GrudgingSystem();
        NotificationHelper helper = host.Stage.Root.Attach(new NotificationHelper(system));
        var config = new NotificationConfig([.. Enumerable.Repeat(new NotiContent("Hello", "Come back"), texts)]);
        host.Stage.Root.Attach(new NotificationManager(config));
        host.Step();
        helper.Initialize(cancelPendingNotifications: false);

        Assert.Equal(["register channel_id", "cancel", .. Enumerable.Repeat("Hello on channel_id", sent)], system.Calls);
        // The failed day is reported as one error; having no texts is not an error.
        Assert.Equal(texts, host.Platform.TakeErrors().Length);

        PermissionStatus? answer = null;
        helper.RequestPermision(status => answer = status);
        host.Step(3);
        // Steps without an answer must not call back. The first step after the status changes
        // does, so the helper looks again each step.
        Assert.Null(answer);
        system.Status = PermissionStatus.Denied;
        host.Step();
        Assert.Equal((PermissionStatus.Denied, false), (answer, helper.IsPermissionGranted()));
    }

    /// <summary>
    /// A new center reads the folder, so this shows what was really stored and not what the running
    /// game holds.
    /// </summary>
    private static IEnumerable<Notification> Stored(TestGame game) =>
        new LocalNotificationCenter(game.Platform.DataFolder).Pending.Select(entry => entry.Notification);

    /// <summary>Keeps the player waiting for an answer, and fails to take the reminder of one day.</summary>
    private sealed class GrudgingSystem : INotificationCenter, IPermissionRequest
    {
        public List<string> Calls { get; } = [];

        public PermissionStatus Status { get; set; }

        public string? OpeningIntentData => null;

        public void RegisterChannel(NotificationChannel channel) => Calls.Add($"register {channel.Id}");

        public IPermissionRequest RequestPermission() => this;

        public void CancelAllPending() => Calls.Add("cancel");

        public void Send(Notification notification, string channelId) =>
            Calls.Add(notification.FireTime.Day == 13
                ? throw new IOException("Not today.")
                : $"{notification.Title} on {channelId}");
    }
}
