using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// A table of the tests' own. Every element is an inert grey solid at 20 degrees that runs the routine of its name, if there
/// is one, apart from a few plain powders, liquids and gases.
/// </summary>
internal sealed class TestTable
{
    public TestTable()
    {
        Set(Id.Sand, PixelState.Powder, 1600f, ConcreteBehaviourType.Powder);
        Set(Id.Dirt, PixelState.Powder, 1200f, ConcreteBehaviourType.None);
        Set(Id.Water, PixelState.Liquid, 1000f, ConcreteBehaviourType.Liquid);
        Set(Id.Steam, PixelState.Gas, 0.6f, ConcreteBehaviourType.Gas);
        foreach (Id gas in new[] { Id.Fire, Id.Flash, Id.HeatRay, Id.FreezeRay, Id.DestructionRay, Id.Tornado })
            Set(gas, PixelState.Gas, 0.1f, this[gas].concreteBehaviourType);
        this[Id.Empty].density = 0f;
    }

    public List<ElementMaterialSO> Assets { get; } = [.. Enum.GetValues<Id>().Select(Plain)];

    public ElementMaterialSO this[Id id] => Assets[(int)id];

    /// <summary>Adds an action to the element's pattern, on the tile at an offset from the cell.</summary>
    public ElementMaterialSO.BehaviourAction AddAction(Id id, int dx, int dy, Verb verb, params Id[] products)
    {
        List<ElementMaterialSO.Row> rows = this[id].customBehaviourArray;
        if (rows.Count == 0)
            rows.AddRange(new(), new(), new());

        var action = new ElementMaterialSO.BehaviourAction { type = verb, biProductArray = [.. products] };
        rows[dy + 1].cols[dx + 1].actions.Add(action);
        return action;
    }

    public PixelFactory Build(Action<string>? logError = null) => new(Assets, 0, 0, logError);

    public void Set(Id id, PixelState state, float density, ConcreteBehaviourType routine) =>
        (this[id].pixelState, this[id].density, this[id].concreteBehaviourType) = (state, density, routine);

    private static ElementMaterialSO Plain(Id id) => new()
    {
        Name = id.ToString(),
        concreteBehaviourType = Enum.TryParse(id.ToString(), out ConcreteBehaviourType routine) ? routine : default,
        pixelState = PixelState.Solid,
        density = 3000f,
        startTemperature = 20f,
        colors = [new FloatColor(0.5f, 0.5f, 0.5f)],
    };
}
