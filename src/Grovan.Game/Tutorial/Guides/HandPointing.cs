using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>A hand that pulses on a screen point. Its node's pivot is the fingertip.</summary>
public sealed class HandPointing : LoopingGuide
{
    private const float PressedScale = 0.7f;

    protected override IEnumerable<Node> MovingParts => [Node];

    public void ShowPointing(Vector2 screenPosition)
    {
        Node.ScreenPosition = screenPosition;
        Loop(() => Swing(seconds => Node.ScaleTo(PressedScale, seconds), seconds => Node.ScaleTo(1, seconds)));
    }

    public void ShowPointing(Node target) => ShowPointing(target.ScreenPosition);

    public void DisablePointing() => Node.Active = false;
}
