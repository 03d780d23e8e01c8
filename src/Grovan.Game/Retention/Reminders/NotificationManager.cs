using Grovan.Engine;
using Grovan.Engine.Scene;

namespace Grovan.Game.Retention.Reminders;

/// <summary>At every start, replaces the pending reminders with one for each of the next thirty days.</summary>
public sealed class NotificationManager(NotificationConfig data) : Component
{
    private const int Days = 30;

    /// <summary>The reminders swing around the hour of this start, by the number of the day.</summary>
    private static readonly int[] HourOffsets = [-2, +1, -1, +2];

    public void ScheduleNotification()
    {
        DateTime now = Stage.Now, thisHour = now.Date.AddHours(now.Hour);
        TimeSpan leftInCalendar = DateTime.MaxValue - thisHour;
        for (int day = 1; day <= Days; day++)
        {
            // Near the end of the calendar, a reminder that would come after its last day is not sent.
            TimeSpan after = TimeSpan.FromDays(day) + TimeSpan.FromHours(HourOffsets[day % HourOffsets.Length]);
            if (after <= leftInCalendar)
                SendNotification(thisHour + after);
        }
    }

    /// <summary>Sends one of the texts, picked at random. A failure is logged and costs this reminder alone.</summary>
    public void SendNotification(DateTime fireTime) => Log.Guard(() =>
    {
        if (data.NotiContents is not { Count: > 0 } texts)
            return;

        NotiContent content = texts[Stage.Random.Next(texts.Count)];
        NotificationHelper.Instance.SendNotification(content.Tittle, content.Des, fireTime - Stage.Now, customData: "");
    });

    protected override void Start()
    {
        NotificationHelper.Instance.Initialize(cancelPendingNotifications: true);
        ScheduleNotification();
    }
}
