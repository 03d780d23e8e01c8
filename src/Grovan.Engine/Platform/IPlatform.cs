using System.Numerics;

namespace Grovan.Engine.Platform;

/// <summary>What a host provides to the stage. The host also feeds it input, runs its frames and shows its picture.</summary>
public interface IPlatform
{
    ScreenInfo Screen { get; }

    /// <summary>An existing folder that belongs to this run alone.</summary>
    string DataFolder { get; }

    TimeProvider Calendar { get; }

    /// <summary>Seeds the stage's generator, and through it every other draw of the run.</summary>
    int Seed { get; }

    /// <summary>The sensor's reading with y up the screen, or null on a device without one.</summary>
    Vector2? Accelerometer { get; }

    ILogSink Log { get; }

    IHaptics Haptics { get; }

    INetwork Network { get; }
}
