using System.Numerics;
using System.Runtime.InteropServices;
using Grovan.Desktop.Machine;
using Grovan.Desktop.Sdl;
using Grovan.Engine;
using Grovan.Engine.Platform;
using Grovan.Game;
using SDL;
using static SDL.SDL3;

namespace Grovan.Desktop;

/// <summary>Runs a stage in a window until the player closes it or the process is told to end.</summary>
internal sealed unsafe class DesktopHost : IPlatform, IDisposable
{
    private readonly SdlWindow _window;
    private readonly FileLog _log;
    private readonly SdlDevices _devices = new();
    private volatile bool _isQuitting;

    public DesktopHost(string dataFolder)
    {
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

    public void Run(Action<Stage> start)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

        var stage = new Stage(this);
        start(stage);
        using var speaker = new SdlSpeaker(stage.Audio);
        _devices.Open();

        var pacer = new FramePacer();
        while (!_isQuitting)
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

        stage.Quit();
    }

    public void Dispose()
    {
        _window.Dispose();
        _log.Dispose();
    }

    /// <summary>In the background this sleeps until there is an event.</summary>
    private void TakeEvents(Stage stage)
    {
        SDL_Event next;
        bool hasEvent = stage.IsInBackground ? SDL_WaitEvent(&next) : SDL_PollEvent(&next);
        for (; hasEvent; hasEvent = SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _isQuitting = true;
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
                    if (SdlInput.Translate(next, _window) is { } input)
                        stage.Input.Post(input);
                    break;
            }
        }
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isQuitting = true;

        // Wakes the loop if it sleeps in the background.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
