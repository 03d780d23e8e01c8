using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Input;

public sealed partial class InputState
{
    /// <summary>How many screen pixels a press may wander and still be a click.</summary>
    private const float DragThreshold = 24;

    private bool _isDown;
    private bool _isPresent;
    private bool _owesRelease;
    private Vector2 _pressPosition;
    private ScrollView? _scrollView;
    private bool _isScrolling;

    /// <summary>Where the pointer is or last was, in screen pixels.</summary>
    public Vector2 TouchPosition { get; private set; }

    public bool TouchBegan { get; private set; }

    /// <summary>True for one frame after every touch, however it ended.</summary>
    public bool TouchEnded { get; private set; }

    public bool IsTouching { get; private set; }

    /// <summary>The node that stops the pointer where it is now.</summary>
    public Node? NodeUnderPointer => _stage.InputRoot.HitTest(TouchPosition);

    internal Button? Hovered { get; private set; }

    internal Button? Pressed { get; private set; }

    /// <summary>
    /// Ends the touch without a click. The game sees the release in its next frame, even if a cover comes between.
    /// </summary>
    internal void EndTouch()
    {
        _owesRelease |= IsTouching;
        _isDown = _isScrolling = IsTouching = TouchBegan = false;
        _scrollView?.EndDrag();
        _scrollView = null;
        Pressed = null;
    }

    private static ScrollView? ScrollViewAt(Node? node) => node?.Closest<ScrollView>() is { Enabled: true } view ? view : null;

    private void BeginPointerFrame()
    {
        TouchBegan = TouchEnded = false;
        DeliverRelease();
    }

    private void DeliverRelease()
    {
        if (_owesRelease && !_stage.IsPaused)
            (TouchEnded, _owesRelease) = (true, false);
    }

    private void FindHovered() => Hovered = _isPresent && !_isScrolling ? NodeUnderPointer?.Closest<Button>() : null;

    private void MovePointer(Vector2 position)
    {
        Vector2 previous = TouchPosition;
        TouchPosition = position;
        _isPresent = true;
        if (_isScrolling)
        {
            _scrollView!.Drag(previous, position);
        }
        else if (_scrollView is not null && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            _isScrolling = true;
            Pressed = null;
            _scrollView.BeginDrag();
            _scrollView.Drag(_pressPosition, position);
        }
    }

    private void Press(Vector2 position)
    {
        // Beside the screen, in a window's black bars, no popup could stop a touch that is then dragged in under it.
        if (_isDown || position != Vector2.Clamp(position, default, _stage.Screen.Size))
            return;

        MovePointer(position);
        _isDown = true;
        _pressPosition = position;
        IsTouching = TouchBegan = !_stage.IsPaused;

        Node? hit = NodeUnderPointer;
        Pressed = hit?.Closest<Button>();
        _scrollView = ScrollViewAt(hit);
        _scrollView?.StopMovement();
        TextField? textField = hit?.Closest<TextField>();
        textField?.Click();
        Focused = textField;
    }

    private void Release(Vector2 position)
    {
        MovePointer(position);
        Button? pressed = Pressed;
        EndTouch();
        DeliverRelease();
        if (pressed is not null && pressed == NodeUnderPointer?.Closest<Button>())
            pressed.Click();
    }

    private void LosePointer()
    {
        _isPresent = false;
        EndTouch();
        DeliverRelease();
    }
}
