using System.Reflection;
using System.Runtime.CompilerServices;
using Grovan.Engine.Controls;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

/// <summary>
/// The first keystroke in the search would compile the code that it runs, some thirty methods, in the very frame that shows
/// its results. A worker compiles them behind the splash instead.
/// </summary>
internal static class SearchWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>What a keystroke passes through, with the handlers and lambdas that the compiler nests in them.</summary>
    private static readonly Type[] OnTheWay =
    [
        typeof(GameMainPopupFacade), typeof(CataloguePanel), typeof(SearchBar), typeof(ElementPage), typeof(ElementItemView),
        typeof(TextField), typeof(ScrollView), typeof(SKSize),
    ];

    public static void Run()
    {
        foreach (Type type in OnTheWay.SelectMany(WithNested))
        {
            IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
            foreach (MethodBase method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);

            // The compiler keeps a class's lambdas in one instance of a nested class of its own, made on first use. The game's
            // own classes are left to set themselves up on the main thread.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        // The comparison that ignores case, the tint of a locked item's icon and the table of drawing objects that it lands
        // in each set themselves up on first use.
        _ = "Baking Soda".Contains("so", StringComparison.OrdinalIgnoreCase);
        _ = EqualityComparer<IntPtr>.Default.Equals(1, EqualityComparer<IntPtr>.Default.GetHashCode(1));
        using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Gray, SKBlendMode.Modulate) };
    }

    private static IEnumerable<Type> WithNested(Type type) =>
        type.ContainsGenericParameters ? [] : [type, .. type.GetNestedTypes(Declared).SelectMany(WithNested)];
}
