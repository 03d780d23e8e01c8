namespace Grovan.Engine.Platform.Headless;

/// <summary>
/// A calendar and timestamp source that moves only when it is told to, in UTC. The headless host moves it by one frame for
/// every frame that it steps, so a run without a window sees the same dates and durations every time.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>Where a headless run begins when nothing else is asked for: a weekday afternoon, far from any midnight.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2030, 5, 10, 14, 37, 0, TimeSpan.Zero);

    private long _elapsedTicks;

    public ManualClock()
        : this(DefaultStart)
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(Interlocked.Read(ref _elapsedTicks));

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        Interlocked.Add(ref _elapsedTicks, by.Ticks);
    }
}
