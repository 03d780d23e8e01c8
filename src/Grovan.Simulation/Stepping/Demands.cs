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

    /// <summary>How far a bouncing cell gets along either axis in its two steps, which gravity may turn diagonal.</summary>
    private const int BounceReach = 2;

    /// <summary>The demands of every element, by id, in a world whose strips are so many cells wide.</summary>
    public static Demands[] Build(PixelFactory factory, int stripWidth)
    {
        var changes = new Transformations(factory);
        return [.. factory.MaterialMap.Select(material => Of(material, factory.MaterialMap, changes, stripWidth))];
    }

    private static Demands Of(ElementMaterial material, ElementMaterial[] materials, Transformations changes, int stripWidth)
    {
        if (material.streamPass == GrovanConfig.WeaponPass)
            return Demands.WeaponPass;

        bool reachesFar = BlastsFar(material, stripWidth)
            || ReachesFar(material, material.concreteBehaviourType, materials, changes, stripWidth)
            || ReachesFar(material, material.methodPoweredConcreteBehaviourType, materials, changes, stripWidth);
        return reachesFar ? Demands.SerialStrips : Demands.None;
    }

    private static bool ReachesFar(
        ElementMaterial material, Routine routine, ElementMaterial[] materials, Transformations changes, int stripWidth) =>
        routine switch
        {
            Routine.Lightning or Routine.GodRay or Routine.HeatRay or Routine.FreezeRay or Routine.DestructionRay => true,
            // A firework takes at most one step before it bursts where it has got to.
            Routine.Firework => ReachesAcross(BlastReach(GrovanSimulationJob.FireworkBurst, stripWidth), stripWidth),
            Routine.Antibomb or Routine.Immolation => true,
            // These bounce, and then run the pattern of whatever they have turned into on the way.
            Routine.Neutron or Routine.Proton => BouncesFar(material, materials, changes, stripWidth),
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

        return ReachesAcross(BlastReach(material.explosion, stripWidth), stripWidth);
    }

    /// <summary>
    /// Whether a cell that bounces and then runs its pattern may blast across the gap. Each of its two steps may meet a cell,
    /// and a reaction or a change of state may make it something else, so every element that it may turn into counts, and
    /// every element that those may turn into. Without a blast among them its pattern stays near.
    /// </summary>
    private static bool BouncesFar(ElementMaterial material, ElementMaterial[] materials, Transformations changes, int stripWidth)
    {
        int reach = LocalReach;
        foreach (int id in changes.Closure(material.id))
        {
            if (Explodes(materials[id].methodMap))
                reach = Math.Max(reach, BounceReach + BlastReach(materials[id].explosion, stripWidth));
        }

        return ReachesAcross(reach, stripWidth);
    }

    /// <summary>How far a blast centred a cell away from where its cell began reaches, or 1 if the strip drops it.</summary>
    private static int BlastReach(int range, int stripWidth) => range > stripWidth - 1 ? 1 : 1 + range;

    private static bool ReachesAcross(int reach, int stripWidth) => 2 * Math.Max(reach, LocalReach) > stripWidth;

    private static bool Explodes(BehaviourAction[][] pattern) =>
        pattern.Any(tile => tile.Any(action => action.type == CustomBehaviourType.Explode));

    /// <summary>
    /// What a moving cell of each element may turn into when it meets another: by its own reactions, by the other's, and by
    /// the change of state that a reaction's heat may bring.
    /// </summary>
    private sealed class Transformations
    {
        private readonly List<int>[] _next;

        public Transformations(PixelFactory factory)
        {
            ElementMaterial[] materials = factory.MaterialMap;
            _next = [.. materials.Select(_ => new List<int>())];
            foreach (ElementMaterial material in materials)
            {
                List<int> next = _next[material.id];
                next.AddRange(material.reactions.Select(row => (int)row.elem1));
                next.AddRange(factory.hotStateResultMap[material.id].Select(id => (int)id));
                next.AddRange(factory.coldStateResultMap[material.id].Select(id => (int)id));
                foreach (ElementMaterial other in materials)
                {
                    if (other.FindReaction(material.id) is var row and >= 0)
                        next.Add((int)other.reactions[row].elem2);
                }
            }
        }

        /// <summary>The element and all that it may become, one change after another.</summary>
        public IEnumerable<int> Closure(int start)
        {
            var seen = new HashSet<int> { start };
            var waiting = new Queue<int>(seen);
            while (waiting.TryDequeue(out int id))
            {
                yield return id;
                foreach (int next in _next[id])
                {
                    if (seen.Add(next))
                        waiting.Enqueue(next);
                }
            }
        }
    }
}
