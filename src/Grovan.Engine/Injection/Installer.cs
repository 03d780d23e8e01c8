using Grovan.Engine.Scene;

namespace Grovan.Engine.Injection;

/// <summary>A component that fills its scene's container before anything is injected.</summary>
public abstract class Installer : Component
{
    public Container Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}
