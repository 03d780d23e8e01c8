using System.Diagnostics;

namespace Grovan.Benchmarks;

/// <summary>The times of repeated runs in milliseconds, and what they allocated on the calling thread.</summary>
internal sealed class Samples
{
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
        long start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds);
    }

    /// <summary>Adds one sample for each run.</summary>
    public void Measure(int runs, Action action)
    {
        for (int i = 0; i < runs; i++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            action();
            long end = Stopwatch.GetTimestamp();
            _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            _milliseconds.Add((end - start) * 1000.0 / Stopwatch.Frequency);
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
