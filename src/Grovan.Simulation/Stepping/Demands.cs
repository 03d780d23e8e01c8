using Grovan.Simulation.Materials;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

/// <summary>What the presence of an element asks of a step.</summary>
[Flags]
internal enum Demands : byte
{
    None = 0,

    /// <summary>It acts in the whole-grid pass, which is skipped otherwise.</summary>
    WeaponPass = 1,

    /// <summary>It acts in a strip and may reach into another that would be running at the same time.</summary>
    SerialStrips = 2,
}

internal static class DemandTable
{
    /// <summary>How far from its starting place a cell's turn reads or writes, unless it demands serial strips.</summary>
    public const int LocalReach = 4;

    /// <summary>The demands of every element, by id.</summary>
    public static Demands[] Build(ElementMaterial[] materials) => [.. materials.Select(material => Of(material, materials))];

    private static Demands Of(ElementMaterial material, ElementMaterial[] materials)
    {
        if (material.streamPass == GrovanConfig.WeaponPass)
            return Demands.WeaponPass;

        bool reachesFar = Explodes(material.methodMap)
            || Explodes(material.methodPoweredMap)
            || ReachesFar(material.concreteBehaviourType, materials)
            || ReachesFar(material.methodPoweredConcreteBehaviourType, materials);
        return reachesFar ? Demands.SerialStrips : Demands.None;
    }

    private static bool ReachesFar(Routine routine, ElementMaterial[] materials) => routine switch
    {
        Routine.Lightning or Routine.GodRay or Routine.HeatRay or Routine.FreezeRay or Routine.DestructionRay => true,
        Routine.Firework or Routine.Antibomb or Routine.Immolation => true,
        // These go on to run the pattern of whatever they have just turned into.
        Routine.Neutron or Routine.Proton => true,
        Routine.Tadpole => Explodes(materials[(int)ElementMaterialId.Frog].methodMap),
        _ => false,
    };

    private static bool Explodes(BehaviourAction[][] pattern) =>
        pattern.Any(tile => tile.Any(action => action.type == CustomBehaviourType.Explode));
}
