using System.Reflection;
using Grovan.Engine.Scene;

namespace Grovan.Engine.Injection;

/// <summary>The shared objects of one scene, by type. The container is bound in itself.</summary>
public sealed class Container
{
    private readonly Dictionary<Type, Lazy<object>> _bindings = [];
    private readonly HashSet<object> _unconstructed = new(ReferenceEqualityComparer.Instance);

    public Container() => BindInstance(this);

    public void BindInstance<T>(T instance) where T : class => _bindings.Add(typeof(T), new Lazy<object>(instance));

    /// <summary>Binds one shared object that is made when it is first asked for.</summary>
    public void BindSingle<T>(Func<T> create) where T : class => _bindings.Add(typeof(T), new Lazy<object>(create));

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    /// <summary>Injects one object that was not there when the scene was wired.</summary>
    public void Inject(object target)
    {
        FillFields(target);
        CallMethods(target);
    }

    /// <summary>
    /// Runs a scene's installers and injects all its components, active or not: first every field, then the methods in tree
    /// order, except that an argument's own methods run before it is handed over.
    /// </summary>
    internal static void Wire(Node scene)
    {
        var container = new Container();
        Component[] components = [.. scene.ComponentsBelow<Component>()];
        foreach (Installer installer in components.OfType<Installer>())
        {
            installer.Container = container;
            Log.Guard(installer.InstallBindings);
        }

        container._unconstructed.UnionWith(components);
        foreach (Component component in components)
            Log.Guard<object>(component, container.FillFields);
        foreach (Component component in components)
            Log.Guard<object>(component, container.ConstructOnce);
    }

    private object Resolve(Type type) =>
        _bindings.TryGetValue(type, out Lazy<object>? binding)
            ? binding.Value
            : throw new InvalidOperationException($"Nothing is bound as {type.Name}.");

    private void FillFields(object target)
    {
        foreach (FieldInfo field in InjectionPoints.Of(target.GetType()).Fields)
            field.SetValue(target, Resolve(field.FieldType));
    }

    private void ConstructOnce(object target)
    {
        if (_unconstructed.Remove(target))
            CallMethods(target);
    }

    private void CallMethods(object target)
    {
        foreach (MethodInfo method in InjectionPoints.Of(target.GetType()).Methods)
        {
            object[] arguments = [.. method.GetParameters().Select(parameter => Resolve(parameter.ParameterType))];
            foreach (object argument in arguments)
                ConstructOnce(argument);

            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }
}
