using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>An arrow that bobs toward a screen point. Its art points up; its node is anchored at its parent's pivot.</summary>
public sealed class ArrowGuide : LoopingGuide
{
    private const float Travel = 80;

    protected override IEnumerable<Node> MovingParts => [Node];

    /// <param name="direction">Which way the arrow points. Its length multiplies both the padding and the travel.</param>
    /// <param name="padding">How far short of the point the arrow stops.</param>
    public void ShowPointing(Vector2 screenPosition, Vector2 direction, float padding)
    {
        Vector2 near = Node.Parent!.ToLocal(screenPosition) - direction * padding, far = near - Travel * direction;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
        Node.Position = far;
        Loop(() => Swing(seconds => Node.MoveTo(near, seconds), seconds => Node.MoveTo(far, seconds)));
    }

    public void DisableArrow() => Node.Active = false;
}
