using System.Numerics;
using Grovan.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Grovan.Desktop.Sdl;

/// <summary>The accelerometer and a controller's rumble, where the computer has them. SDL closes both when it quits.</summary>
internal sealed unsafe class SdlDevices : IHaptics
{
    private const uint PulseMilliseconds = 40;

    private SDL_Sensor* _sensor;
    private SDL_Gamepad* _gamepad;

    public Vector2? Accelerometer
    {
        get
        {
            // The sensor measures the push against gravity, in metres per second squared.
            Vector3 push;
            return _sensor is not null && SDL_GetSensorData(_sensor, (float*)&push, 3)
                ? new Vector2(push.X, push.Y) / -SDL_STANDARD_GRAVITY
                : null;
        }
    }

    /// <summary>Controllers announce themselves through events afterwards.</summary>
    public void Open()
    {
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
        using SDLArray<SDL_SensorID>? sensors = SDL_GetSensors();
        for (int i = 0; i < sensors?.Count && _sensor is null; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_ACCEL)
                _sensor = SDL_OpenSensor(sensors[i]);
        }
    }

    public void FindGamepad()
    {
        if (_gamepad is not null)
            SDL_CloseGamepad(_gamepad);

        using SDLArray<SDL_JoystickID>? gamepads = SDL_GetGamepads();
        _gamepad = gamepads?.Count > 0 ? SDL_OpenGamepad(gamepads[0]) : null;
    }

    /// <summary>Sharpness shares the pulse between the slow motor and the fast one.</summary>
    public void Pulse(float intensity, float sharpness)
    {
        float strength = intensity * ushort.MaxValue;
        if (_gamepad is not null)
            SDL_RumbleGamepad(_gamepad, (ushort)(strength * (1 - sharpness)), (ushort)(strength * sharpness), PulseMilliseconds);
    }
}
