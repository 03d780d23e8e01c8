/*
 * Serves as the platform that the stage is built on, and drives its frame loop. Run creates the
 * stage, passes it to the start action and loops until a quit event or a signal arrives. Each pass
 * runs and shows a frame unless the stage is in the background, then takes the pending events,
 * which may change that state. Window and log last until Dispose, so Run must come before it.
 */
using System.Numerics;
using Grovan.Desktop.Machine;
using Grovan.Desktop.Sdl;
using Grovan.Engine;
using Grovan.Engine.Platform;
using Grovan.Engine.Scene;
using Grovan.Game;
using SDL;
using static SDL.SDL3;

namespace Grovan.Desktop;

/// <summary>Runs a stage in a window until the player closes it or the process is told to end.</summary>
internal sealed unsafe class DesktopHost : IPlatform, IDisposable
{
    /// <summary>How long a minimised game sleeps before it looks for a signal.</summary>
    private const int NapMilliseconds = 250;

    private readonly SdlWindow _window;
    private readonly FileLog _log;
    private readonly SdlDevices _devices = new();
    private bool _isClosed;

    public DesktopHost(string dataFolder)
    {
        QuitSignals.Listen();
        DataFolder = dataFolder;
        _window = new SdlWindow(GrovanGame.Title, Screen);
        _log = new FileLog(Path.Combine(dataFolder, "game.log"));
    }

    public ScreenInfo Screen => ScreenInfo.Standard;

    public string DataFolder { get; }

    public TimeProvider Calendar => TimeProvider.System;

    public int Seed { get; } = Random.Shared.Next();

    public Vector2? Accelerometer => _devices.Accelerometer;

    public ILogSink Log => _log;

    public IHaptics Haptics => _devices;

    public INetwork Network { get; } = new SystemNetwork();

    /// <summary>
    /// The stage quits on every way out, also when start throws. A scene that fails to load, even
    /// in a later frame, is logged in full and leaves as a StartupException.
    /// </summary>
    public void Run(Action<Stage> start)
    {
        var stage = new Stage(this);
        try
        {
            start(stage);
            RunFrames(stage);
        }
        catch (SceneLoadException failure)
        {
            _log.Write(LogLevel.Error, failure.ToString());
            throw new StartupException("the game could not be loaded.");
        }
        finally
        {
            stage.Quit();
        }
    }

    public void Dispose()
    {
        _window.Dispose();
        _log.Dispose();
    }

    private void RunFrames(Stage stage)
    {
        // Disposed when the loop ends, hence before Run quits the stage whose audio it was given.
        using var speaker = new SdlSpeaker(stage.Audio);
        _devices.Open();

        var pacer = new FramePacer();
        while (!_isClosed && !QuitSignals.HasArrived)
        {
            if (!stage.IsInBackground)
            {
                stage.RunFrame(pacer.NextFrame());
                _window.Show(stage);
                pacer.SleepOutFrame();
            }

            TakeEvents(stage);
            speaker.IsPlaying = !stage.IsInBackground;
        }
    }

    private void TakeEvents(Stage stage)
    {
        SDL_Event next;
        // In the background no frame paces the loop, so this waits up to 250 ms for an event
        // instead of spinning; a timeout gives false and leads back to the check for signals.
        bool hasEvent = stage.IsInBackground ? SDL_WaitEventTimeout(&next, NapMilliseconds) : SDL_PollEvent(&next);
        for (; hasEvent; hasEvent = SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _isClosed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    stage.SetBackground(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    stage.SetBackground(false);
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED or SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                    _devices.FindGamepad();
                    break;
                default:
                    // An event that translates to null is dropped. Posted input comes after this
                    // pass's frame, so the next frame is the first that can see it.
                    if (SdlInput.Translate(next, _window) is { } input)
                        stage.Input.Post(input);
                    break;
            }
        }
    }
}
