namespace Grovan.Engine.Scene;

/// <summary>Gives a node that animates itself a call in every frame in which it is active.</summary>
public sealed class EveryFrame(Action update) : Component
{
    protected internal override void Update() => update();
}
