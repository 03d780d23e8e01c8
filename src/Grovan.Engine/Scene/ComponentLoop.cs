namespace Grovan.Engine.Scene;

/// <summary>Calls the enabled components each frame, in the order in which they were enabled.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> _components = [];

    public void Add(Component component)
    {
        if (component.IsInLoop)
            return;

        component.IsInLoop = true;
        _components.Add(component);
    }

    // Both passes go by index, because a callback may enable more components.
    public void Start(Node? within = null)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (component.HasStarted || !Runs(component, within))
                continue;

            component.HasStarted = true;
            Log.Guard(component, static starting => starting.Start());
        }
    }

    public void Update(Node? within = null)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (component.HasStarted && Runs(component, within))
                Log.Guard(component, static running => running.Update());
        }

        _components.RemoveAll(static component => !(component.IsInLoop = component.IsEnabled));
    }

    private static bool Runs(Component component, Node? within) =>
        component.IsEnabled && (within is null || component.Node.IsWithin(within));
}
