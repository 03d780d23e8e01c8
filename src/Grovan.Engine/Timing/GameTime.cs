namespace Grovan.Engine.Timing;

/// <summary>The stage's clocks, in seconds. They move only at the start of a frame.</summary>
public sealed class GameTime
{
    /// <summary>After a stall the game goes on from where it was, rather than leaping ahead.</summary>
    public const double LongestFrame = 0.1;

    /// <summary>Sixty frames are a second, although their lengths do not add up to one exactly.</summary>
    private const double Tolerance = 1e-6;

    /// <summary>How fast game time runs. At 0 it stands still, while frames and input go on.</summary>
    public float Scale { get; set; } = 1;

    public double Seconds { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Ignores <see cref="Scale"/>, but stands still while the application is paused.</summary>
    public double UnscaledSeconds { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Also runs under a cover.</summary>
    public double RealTimeSinceStartup { get; private set; }

    public float RealDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal double Now(bool unscaled) => unscaled ? UnscaledSeconds : Seconds;

    /// <summary>The one rule by which waits and tweens end, so that equal lengths end in the same frame.</summary>
    internal bool HasReached(double deadline, bool unscaled) => Now(unscaled) >= deadline - Tolerance;

    internal void Advance(double seconds)
    {
        double step = AdvanceRealTime(seconds);
        FrameCount++;
        UnscaledSeconds += step;
        UnscaledDeltaTime = (float)step;
        Seconds += step * Scale;
        DeltaTime = (float)(step * Scale);
    }

    internal double AdvanceRealTime(double seconds)
    {
        double step = Math.Min(seconds, LongestFrame);
        RealTimeSinceStartup += step;
        RealDeltaTime = (float)step;
        return step;
    }
}
