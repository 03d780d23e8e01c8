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

    /// <summary>The demands of every element, by id, in a world whose strips are so many cells wide.</summary>
    public static Demands[] Build(ElementMaterial[] materials, int stripWidth) =>
        [.. materials.Select(material => Of(material, materials, stripWidth))];

    private static Demands Of(ElementMaterial material, ElementMaterial[] materials, int stripWidth)
    {
        if (material.streamPass == GrovanConfig.WeaponPass)
            return Demands.WeaponPass;

        bool reachesFar = BlastsFar(material, stripWidth)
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

    /// <summary>
    /// Whether a pattern's blast may reach into the strip beyond the idle one next to its own. A blast is centred at most one
    /// cell from where the exploding cell began, as long as no routine, charged or not, can move the cell or change what it
    /// is first; and a strip drops a blast wider than itself. Two strips that run together lie a strip apart, so each may
    /// reach half a strip into the gap.
    /// </summary>
    private static bool BlastsFar(ElementMaterial material, int stripWidth)
    {
        if (!Explodes(material.methodMap) && !Explodes(material.methodPoweredMap))
            return false;
        if (material.concreteBehaviourType != Routine.None || material.methodPoweredConcreteBehaviourType != Routine.None)
            return true;

        int reach = material.explosion > stripWidth - 1 ? 1 : 1 + material.explosion;
        return 2 * Math.Max(reach, LocalReach) > stripWidth;
    }

    private static bool Explodes(BehaviourAction[][] pattern) =>
        pattern.Any(tile => tile.Any(action => action.type == CustomBehaviourType.Explode));
}
