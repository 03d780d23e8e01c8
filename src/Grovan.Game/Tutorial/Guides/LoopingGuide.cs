using Grovan.Engine.Scene;
using Grovan.Engine.Timing;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>A guide that repeats one motion for as long as its node is active.</summary>
public abstract class LoopingGuide : Component
{
    /// <summary>The nodes that the motion tweens.</summary>
    protected abstract IEnumerable<Node> MovingParts { get; }

    /// <summary>Shows the guide and repeats a cycle, in place of any that was running.</summary>
    protected void Loop(Func<Task> cycle)
    {
        Halt();
        Node.Active = true;
        StartSequence(async () =>
        {
            while (true)
                await cycle();
        });
    }

    protected override void OnDisable() => Halt();

    /// <summary>Moves there and back, in half a second each way.</summary>
    protected static async Task Swing(Action<float> there, Action<float> back)
    {
        const float Seconds = 0.5f;
        there(Seconds);
        await Flow.Seconds(Seconds);
        back(Seconds);
        await Flow.Seconds(Seconds);
    }

    private void Halt()
    {
        StopAllSequences();
        foreach (Node part in MovingParts)
            part.KillTweens();
    }
}
