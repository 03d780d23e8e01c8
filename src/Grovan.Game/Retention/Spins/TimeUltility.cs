namespace Grovan.Game.Retention.Spins;

public readonly record struct TimeData(int hour, int minute, int second);

public static class TimeUltility
{
    /// <summary>Whole hours, however many, then the whole minutes and seconds of the rest.</summary>
    public static TimeData SecondToTimeData(double seconds) =>
        new((int)(seconds / 3600), (int)(seconds % 3600 / 60), (int)(seconds % 60));
}
