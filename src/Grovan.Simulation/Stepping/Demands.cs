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
    /// <summary>How far from its starting place a cell's turn may read or write in a world whose strips run together.</summary>
    public const int LocalReach = 4;

    /// <summary>The demands of every element, by id, in a world whose strips are so many cells wide.</summary>
    public static Demands[] Build(PixelFactory factory, int stripWidth)
    {
        var reaches = new TurnReach(factory, stripWidth);
        return [.. factory.MaterialMap.Select(material => Of(material, reaches, stripWidth))];
    }

    private static Demands Of(ElementMaterial material, TurnReach reaches, int stripWidth)
    {
        if (material.streamPass == GrovanConfig.WeaponPass)
            return Demands.WeaponPass;

        bool reachesFar = BlastsFar(material, stripWidth) || ReachesAcross(reaches.InStrips(material.id), stripWidth);
        return reachesFar ? Demands.SerialStrips : Demands.None;
    }

    /// <summary>
    /// Whether a pattern's blast may reach into the strip beyond the idle one next to its own. A blast is centred at most one
    /// cell from where the exploding cell began, as long as no routine, charged or not, can move the cell or change what it
    /// is first; and a strip drops a blast wider than itself. Two strips that run together lie a strip apart, so each may
    /// reach half a strip into the gap.
    /// </summary>
    private static bool BlastsFar(ElementMaterial material, int stripWidth)
    {
        if (!TurnReach.Explodes(material.methodMap) && !TurnReach.Explodes(material.methodPoweredMap))
            return false;
        if (material.concreteBehaviourType != Routine.None || material.methodPoweredConcreteBehaviourType != Routine.None)
            return true;

        return ReachesAcross(material.explosion > stripWidth - 1 ? 1 : 1 + material.explosion, stripWidth);
    }

    private static bool ReachesAcross(int reach, int stripWidth) =>
        reach == int.MaxValue || 2 * Math.Max(reach, LocalReach) > stripWidth;
}
