namespace Grovan.Engine.Scene;

/// <summary>
/// Backs the static <c>Instance</c> of a class that exists once. The stage holds the instances,
/// so none of them outlives the run; a destroyed component counts as none.
/// </summary>
public static class Singleton
{
    public static T? Find<T>() where T : class =>
        Stage.Running?.Singletons.GetValueOrDefault(typeof(T)) is T instance and not Component { IsDestroyed: true }
            ? instance
            : null;

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static void Set<T>(T? instance) where T : class
    {
        if (instance is null)
            Stage.Current.Singletons.Remove(typeof(T));
        else
            Stage.Current.Singletons[typeof(T)] = instance;
    }

    /// <summary>Makes a component the instance, or destroys its node if there already is one.</summary>
    public static bool ClaimOrDestroy<T>(T component) where T : Component
    {
        if (Find<T>() is not null)
        {
            component.Node.Destroy();
            return false;
        }

        Set(component);
        return true;
    }
}
