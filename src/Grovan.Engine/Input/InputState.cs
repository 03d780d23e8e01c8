using System.Numerics;
using Grovan.Engine.Controls;

namespace Grovan.Engine.Input;

/// <summary>Turns the host's events into what holds for one frame, and hands them to the controls.</summary>
public sealed partial class InputState
{
    private readonly Stage _stage;
    private readonly Queue<InputEvent> _events = new();
    private readonly HashSet<Key> _heldKeys = [];

    internal InputState(Stage stage) => _stage = stage;

    /// <summary>The text field that has the keyboard. While there is one, no key counts as held.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>
    /// Which way gravity pulls on the screen: the accelerometer if there is one, else the arrow keys that are held, else down.
    /// </summary>
    public Vector2 Acceleration
    {
        get
        {
            var arrows = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
            return _stage.Platform.Accelerometer ?? (arrows == default ? -Vector2.UnitY : Vector2.Normalize(arrows));
        }
    }

    internal bool HasQueuedEvents => _events.Count > 0;

    public bool IsKeyHeld(Key key) => Focused is null && _heldKeys.Contains(key);

    /// <summary>Queues an event for the coming frames.</summary>
    public void Post(InputEvent inputEvent) => _events.Enqueue(inputEvent);

    /// <summary>
    /// A frame sees at most one press or release, so that even the briefest tap is seen down before it is seen up.
    /// </summary>
    internal void Dispatch()
    {
        BeginPointerFrame();
        if (Focused is { } field && !(field.ActiveInHierarchy && field.IsWithin(_stage.InputRoot)))
            Focused = null;

        bool wasDown = _isDown;
        while (_isDown == wasDown && !TouchEnded && _events.TryDequeue(out InputEvent? next))
            Log.Guard((Input: this, Event: next), static pending => pending.Input.Handle(pending.Event));

        FindHovered();
    }

    /// <summary>Forgets everything that is held or queued.</summary>
    internal void ReleaseAll()
    {
        _events.Clear();
        _heldKeys.Clear();
        EndTouch();
    }

    private int Axis(Key negative, Key positive) => (IsKeyHeld(positive) ? 1 : 0) - (IsKeyHeld(negative) ? 1 : 0);

    private void Handle(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.PointerMoved moved:
                MovePointer(moved.Position);
                break;
            case InputEvent.PointerDown down:
                Press(down.Position);
                break;
            case InputEvent.PointerUp up:
                Release(up.Position);
                break;
            case InputEvent.PointerLost:
                LosePointer();
                break;
            case InputEvent.WheelTurned wheel:
                ScrollViewAt(NodeUnderPointer)?.TurnWheel(wheel.Notches);
                break;
            case InputEvent.KeyDown { Key: Key.Enter or Key.Escape }:
                Focused = null;
                break;
            case InputEvent.KeyDown down:
                _heldKeys.Add(down.Key);
                Focused?.Press(down.Key);
                break;
            case InputEvent.KeyUp up:
                _heldKeys.Remove(up.Key);
                break;
            case InputEvent.TextEntered entered:
                Focused?.Type(entered.Text);
                break;
            case InputEvent.FocusLost:
                _heldKeys.Clear();
                LosePointer();
                break;
        }
    }
}
