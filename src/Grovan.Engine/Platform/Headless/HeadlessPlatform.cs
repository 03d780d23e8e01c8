using System.Collections.Concurrent;
using System.Numerics;

namespace Grovan.Engine.Platform.Headless;

/// <summary>A device that exists only in memory: a script sets what it senses and reads what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform, ILogSink, IHaptics, INetwork
{
    /// <summary>An endless run must not fill the memory with its log.</summary>
    private const int MostLogLines = 2000;

    private readonly ConcurrentQueue<string> _log = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public ScreenInfo Screen { get; init; } = ScreenInfo.Standard;

    /// <summary>A new temporary folder, which the host removes when it is disposed.</summary>
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("grovan-").FullName;

    /// <summary>A <see cref="ManualClock"/> unless a script brings its own; the host moves a manual clock with its frames.</summary>
    public TimeProvider Calendar { get; init; } = new ManualClock();

    public int Seed { get; init; } = 1;

    public Vector2? Accelerometer { get; set; }

    public Reachability Reachability { get; set; } = Reachability.LocalAreaNetwork;

    /// <summary>The latest lines of every level.</summary>
    public IReadOnlyCollection<string> LogLines => _log;

    public IReadOnlyCollection<string> Errors => _errors;

    public int PulseCount { get; private set; }

    public int NetworkSettingsOpened { get; private set; }

    ILogSink IPlatform.Log => this;

    IHaptics IPlatform.Haptics => this;

    INetwork IPlatform.Network => this;

    /// <summary>Hands out the errors logged so far and forgets them.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        _log.Enqueue(message);
        if (_log.Count > MostLogLines)
            _log.TryDequeue(out _);
        if (level == LogLevel.Error)
            _errors.Enqueue(message);
    }

    void IHaptics.Pulse(float intensity, float sharpness) => PulseCount++;

    void INetwork.OpenSettings() => NetworkSettingsOpened++;
}
