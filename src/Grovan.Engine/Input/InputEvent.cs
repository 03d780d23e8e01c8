using System.Numerics;

namespace Grovan.Engine.Input;

/// <summary>What a host reports. Positions are screen pixels from the bottom left.</summary>
public abstract record InputEvent
{
    private InputEvent()
    {
    }

    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerDown(Vector2 Position) : InputEvent;

    public sealed record PointerUp(Vector2 Position) : InputEvent;

    /// <summary>The pointer has left the window or the finger was taken by the system: the touch ends without a click.</summary>
    public sealed record PointerLost : InputEvent;

    /// <summary>Positive when the wheel turns away from the player.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    /// <summary>Sent again while the key repeats.</summary>
    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    /// <summary>Typed or pasted.</summary>
    public sealed record TextEntered(string Text) : InputEvent;

    /// <summary>The window no longer gets the keyboard, so no release will be reported for what is held.</summary>
    public sealed record FocusLost : InputEvent;
}
