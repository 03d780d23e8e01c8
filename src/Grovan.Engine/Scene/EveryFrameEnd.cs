using Grovan.Engine.Timing;

namespace Grovan.Engine.Scene;

/// <summary>
/// Gives a node a call as it becomes active and then at the end of every frame in which it is, after that frame's tweens:
/// for what must follow a node that a tween moves, or it would be drawn a frame behind.
/// </summary>
public sealed class EveryFrameEnd(Action update) : Component
{
    protected internal override void OnEnable() => StartSequence(async () =>
    {
        while (true)
        {
            update();
            await Flow.EndOfFrame();
        }
    });
}
