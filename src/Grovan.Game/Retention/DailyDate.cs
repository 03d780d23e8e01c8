using Grovan.Engine;

namespace Grovan.Game.Retention;

/// <summary>The stored local time from which something that comes once a day is due again.</summary>
internal sealed class DailyDate(string key)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>The end of time, which never comes: what follows the last day of the calendar.</summary>
    public static readonly DateTime Never = DateTime.MaxValue;

    /// <summary>The first moment of tomorrow; on the last day of the calendar, <see cref="Never"/>.</summary>
    public static DateTime StartOfTomorrow
    {
        get
        {
            DateTime today = Stage.Current.Now.Date;
            return today == DateTime.MaxValue.Date ? Never : today.AddDays(1);
        }
    }

    /// <summary>
    /// A date that was never stored is stored as just past. One stored further ahead than a day was stored by a clock that
    /// was wrong, and has since been set right: it is brought back to the start of tomorrow, so that it neither waits for
    /// months nor comes again today.
    /// </summary>
    public DateTime Value
    {
        get
        {
            DateTime now = Stage.Current.Now;
            DateTime justPast = now > DateTime.MinValue.AddSeconds(1) ? now.AddSeconds(-1) : DateTime.MinValue;
            if (!Stage.Current.SaveFile.KeyExists(key))
                Value = justPast;

            DateTime stored = Stage.Current.SaveFile.Load(key, justPast);
            if (IsFromWrongClock(stored))
                Value = stored = StartOfTomorrow;

            return stored;
        }
        set => Stage.Current.SaveFile.Save(key, value);
    }

    public bool IsDue => Value is var due && due <= Stage.Current.Now && due != Never;

    /// <summary>No date that the game stores lies further ahead than a day, by a clock that is right.</summary>
    public static bool IsFromWrongClock(DateTime date) => date - Stage.Current.Now > Day;

    /// <summary>The time left, with its days when there are any.</summary>
    public static string CountdownTo(DateTime date)
    {
        TimeSpan left = date - Stage.Current.Now;
        return left.Days > 0 ? left.ToString(@"d\d\ hh\:mm\:ss") : left.ToString(@"hh\:mm\:ss");
    }
}
