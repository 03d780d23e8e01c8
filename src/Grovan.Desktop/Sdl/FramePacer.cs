using Grovan.Engine;
using static SDL.SDL3;

namespace Grovan.Desktop.Sdl;

/// <summary>Holds the loop at the stage's frame rate by the clock, whatever the display's refresh rate is.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const ulong FrameLength = NanosecondsPerSecond / Stage.FramesPerSecond;

    private ulong _frameStart = SDL_GetTicksNS();
    private ulong _frameEnd;

    /// <summary>Begins a frame and returns the seconds since the last one began.</summary>
    public double NextFrame()
    {
        ulong now = SDL_GetTicksNS(), elapsed = now - _frameStart;
        _frameStart = now;

        // Oversleeping a little is made up for; frames lost to a stall are not.
        _frameEnd = (now > _frameEnd + FrameLength ? now : _frameEnd) + FrameLength;
        return (double)elapsed / NanosecondsPerSecond;
    }

    public void SleepOutFrame()
    {
        ulong now = SDL_GetTicksNS();
        if (now < _frameEnd)
            SDL_DelayNS(_frameEnd - now);
    }
}
