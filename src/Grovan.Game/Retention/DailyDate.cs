using Grovan.Engine;

namespace Grovan.Game.Retention;

/// <summary>The stored local time from which something that comes once a day is due again.</summary>
internal sealed class DailyDate(string key)
{
    public static DateTime StartOfTomorrow => Stage.Current.Now.Date.AddDays(1);

    /// <summary>A date that was never stored is stored as just past.</summary>
    public DateTime Value
    {
        get
        {
            DateTime justPast = Stage.Current.Now.AddSeconds(-1);
            if (!Stage.Current.SaveFile.KeyExists(key))
                Value = justPast;

            return Stage.Current.SaveFile.Load(key, justPast);
        }
        set => Stage.Current.SaveFile.Save(key, value);
    }

    public bool IsDue => Value <= Stage.Current.Now;

    public static string CountdownTo(DateTime date) => (date - Stage.Current.Now).ToString(@"hh\:mm\:ss");
}
