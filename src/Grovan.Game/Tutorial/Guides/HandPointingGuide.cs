/*
 * Taps by moving and scaling handTransform while the guide's own node stays on the spot;
 * LoopingGuide repeats the motion and halts it when the node is disabled.
 */
using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>A hand in the world that taps on one spot. Positions are in scene units.</summary>
public sealed class HandPointingGuide(Node handTransform, Node renderer) : LoopingGuide
{
    private const float LiftedY = -0.15f;
    private const float PressedScale = 0.8f;

    protected override IEnumerable<Node> MovingParts => [handTransform];

    public void DoPointing(Vector2 pos)
    {
        Node.ScenePosition = pos;
        handTransform.Position = new Vector2(0, LiftedY);
        // Both tweens of a half run together: y goes from -0.15 to 0 as the scale drops to 0.8,
        // then both return.
        Loop(() => Swing(seconds => MoveHand(0, PressedScale, seconds), seconds => MoveHand(LiftedY, 1, seconds)));
    }

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Hides the picture alone and leaves the loop running, whereas Hide disables the node and so
    /// stops it.
    /// </summary>
    public void SetActiveRenderer(bool isActive) => renderer.Active = isActive;

    private void MoveHand(float y, float scale, float seconds)
    {
        handTransform.MoveYTo(y, seconds);
        handTransform.ScaleTo(scale, seconds);
    }
}
