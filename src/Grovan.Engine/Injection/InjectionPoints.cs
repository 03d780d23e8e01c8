/*
 * Collects by reflection what the container injects into a type, recursing through its base
 * classes and caching the result for each type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Grovan.Engine.Injection;

/// <summary>The members of a type that carry <see cref="InjectAttribute"/>, those of its base classes first.</summary>
internal sealed record InjectionPoints(FieldInfo[] Fields, MethodInfo[] Methods)
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the recursion in Collect; without it, a base's
    /// public ones would be listed twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPoints> Known = new();

    public static InjectionPoints Of(Type? type) => type is null ? new([], []) : Known.GetOrAdd(type, Collect);

    private static InjectionPoints Collect(Type type)
    {
        // Ends above object, whose null base type gives empty lists.
        InjectionPoints inherited = Of(type.BaseType);
        return new InjectionPoints(
            [.. inherited.Fields, .. type.GetFields(Declared).Where(IsMarked)],
            [.. inherited.Methods, .. type.GetMethods(Declared).Where(IsMarked)]);
    }

    /// <summary>
    /// An unmarked override is not listed again, since invoking the marked base method already runs
    /// it.
    /// </summary>
    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);
}
