using System.Numerics;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Controls;

/// <summary>
/// A window onto a larger node, moved by dragging and by the wheel. The content hangs from the window's top-left corner:
/// its y grows from 0 as a list scrolls down, and its x falls from 0 as a strip scrolls right.
/// </summary>
public class ScrollView : Node
{
    /// <summary>The share of its speed that a flung list still has after a second.</summary>
    private const float Glide = 0.04f;
    private const float RestingSpeed = 10;
    private const float UnitsPerWheelNotch = 200;

    private float _velocity;
    private float _draggedThisFrame;
    private bool _isDragged;

    /// <param name="content">Keeps its length along the scrolled axis, and is stretched across the other.</param>
    public ScrollView(Node content, bool isHorizontal = false)
    {
        IsHorizontal = isHorizontal;
        BlocksPointer = ClipsChildren = true;
        Content = Add(content);
        content.Place = isHorizontal
            ? new Place(default, Vector2.UnitY, new Vector2(0, 0.5f), default, content.SizeDelta with { Y = 0 })
            : new Place(Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1), default, content.SizeDelta with { X = 0 });
        Attach(new Coasting(this));
    }

    public event Action? DragStarted;

    public Node Content { get; }

    public bool IsHorizontal { get; }

    /// <summary>While false the player cannot move the content; code still can.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far the content is scrolled. It never passes either end.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.X : Content.Y;
        set
        {
            Vector2 overflow = Vector2.Max(Content.Size - Size, default);
            if (IsHorizontal)
                Content.X = -Math.Clamp(value, 0, overflow.X);
            else
                Content.Y = Math.Clamp(value, 0, overflow.Y);
        }
    }

    public void StopMovement() => _velocity = 0;

    internal void BeginDrag()
    {
        _isDragged = true;
        Log.Guard(DragStarted);
    }

    internal void Drag(Vector2 fromScreen, Vector2 toScreen)
    {
        if (!Enabled)
            return;

        Vector2 moved = ToLocal(toScreen) - ToLocal(fromScreen);
        float distance = IsHorizontal ? -moved.X : moved.Y;
        Offset += distance;
        _draggedThisFrame += distance;
    }

    internal void EndDrag() => _isDragged = false;

    /// <summary>A notch gives the push that glides a fixed distance, so that the wheel scrolls smoothly.</summary>
    internal void TurnWheel(float notches)
    {
        Log.Guard(DragStarted);
        _velocity += notches * UnitsPerWheelNotch * MathF.Log(Glide);
    }

    private void Coast()
    {
        float seconds = Stage.Current.Time.RealDeltaTime;
        if (_isDragged && seconds > 0)
            _velocity = float.Lerp(_velocity, _draggedThisFrame / seconds, 0.5f);

        _draggedThisFrame = 0;
        if (_isDragged)
            return;

        if (!Enabled || Math.Abs(_velocity) < RestingSpeed)
            _velocity = 0;

        // Assigned even at rest, since content that has shrunk may now lie past its end.
        float target = Offset + _velocity * seconds;
        Offset = target;
        _velocity = Offset == target ? _velocity * MathF.Pow(Glide, seconds) : 0;
    }

    private sealed class Coasting(ScrollView view) : Component
    {
        protected internal override void Update() => view.Coast();

        // A list that was hidden while it glided must not set off again when it is shown.
        protected internal override void OnDisable() => view.StopMovement();
    }
}
