using Grovan.Engine;

namespace Grovan.Ads.Manager;

/// <summary>A stopwatch on the platform's clock, which knows nothing of frames or the time scale.</summary>
public sealed class PlayWatch
{
    private readonly TimeProvider _clock = Stage.Current.Platform.Calendar;
    private TimeSpan _earlier;
    private long? _startedAt;

    public TimeSpan Elapsed => _startedAt is { } start ? _earlier + _clock.GetElapsedTime(start) : _earlier;

    public void Start() => _startedAt ??= _clock.GetTimestamp();

    public void Stop() => (_earlier, _startedAt) = (Elapsed, null);

    /// <summary>Stops the watch and sets it to zero.</summary>
    public void Reset() => (_earlier, _startedAt) = (TimeSpan.Zero, null);
}
