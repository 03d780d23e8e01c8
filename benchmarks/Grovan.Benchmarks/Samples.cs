namespace Grovan.Benchmarks;

/// <summary>The times of repeated runs in milliseconds, and what they allocated on the calling thread.</summary>
internal sealed class Samples
{
    /// <summary>The real clock: the benchmarks are a host of their own, which times the game as it runs.</summary>
    private static readonly TimeProvider Clock = TimeProvider.System;

    private readonly List<double> _milliseconds = [];
    private long _allocatedBytes;

    public double Median => Percentile(50);

    public double BytesPerRun => (double)_allocatedBytes / _milliseconds.Count;

    public static Samples Of(int runs, Action action)
    {
        var samples = new Samples();
        samples.Measure(runs, action);
        return samples;
    }

    /// <summary>Repeats the work until the runtime has had time to compile it with full optimisation.</summary>
    public static void WarmUp(Action action, double seconds = 1)
    {
        long start = Clock.GetTimestamp();
        do
            action();
        while (Clock.GetElapsedTime(start).TotalSeconds < seconds);
    }

    /// <summary>Adds one sample for each run.</summary>
    public void Measure(int runs, Action action)
    {
        for (int i = 0; i < runs; i++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Clock.GetTimestamp();
            action();
            long end = Clock.GetTimestamp();
            _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            _milliseconds.Add((end - start) * 1000.0 / Clock.TimestampFrequency);
        }
    }

    /// <summary>The shortest time that this many in a hundred runs did not exceed.</summary>
    public double Percentile(double percent)
    {
        _milliseconds.Sort();
        int rank = (int)Math.Ceiling(percent / 100 * _milliseconds.Count);
        return _milliseconds[Math.Clamp(rank - 1, 0, _milliseconds.Count - 1)];
    }
}
