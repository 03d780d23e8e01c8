using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>The game's own data, loaded once for all tests. Nothing may change it.</summary>
internal static class GameElements
{
    public static readonly IReadOnlyList<ElementMaterialSO> Assets = ElementLibrary.Load();

    public static readonly PixelFactory Factory = new(Assets, Scene.DefaultSize, Scene.DefaultSize);

    /// <summary>Every element that a cell can hold.</summary>
    public static readonly ElementMaterialId[] Ids = Enum.GetValues<ElementMaterialId>()[1..];

    public static ElementMaterialSO Of(ElementMaterialId id) => Assets[(int)id];
}
