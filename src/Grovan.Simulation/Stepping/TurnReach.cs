using Grovan.Simulation.Materials;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// How far the turn of a cell of each element may reach in a world of a given strip width, worked out from the table of
/// routines and the element data: the routine's own reach, its blast unless a strip pass drops it, and the pattern that it
/// may run afterwards.
/// </summary>
internal sealed class TurnReach
{
    /// <summary>A pattern reads the cells around its own and may step into one; the rules after it read around that.</summary>
    public const int PatternReach = 2;

    private readonly ElementMaterial[] _materials;
    private readonly Transformations _changes;
    private readonly int _stripWidth;

    public TurnReach(PixelFactory factory, int stripWidth)
    {
        _materials = factory.MaterialMap;
        _changes = new Transformations(factory);
        _stripWidth = stripWidth;
    }

    /// <summary>The farthest a turn of the element may reach, charged or not, in a strip pass.</summary>
    public int InStrips(int materialId)
    {
        ElementMaterial material = _materials[materialId];
        int reach = OfPath(material, charged: false, stripPass: true);
        return material.HasPoweredBehaviour ? Math.Max(reach, OfPath(material, charged: true, stripPass: true)) : reach;
    }

    /// <summary>The farthest that the turn of a cell may reach, or <see cref="int.MaxValue"/> for anywhere.</summary>
    /// <param name="charged">Whether the cell carries charge, which may give it its powered behaviour.</param>
    public int Of(int materialId, bool charged, bool stripPass) => OfPath(_materials[materialId], charged, stripPass);

    private int OfPath(ElementMaterial material, bool charged, bool stripPass)
    {
        bool powered = charged && material.HasPoweredBehaviour;
        Routine routine = powered ? material.methodPoweredConcreteBehaviourType : material.concreteBehaviourType;
        if (routine == Routine.None)
            return OfPattern(material, powered ? material.methodPoweredMap : material.methodMap, stripPass);

        RoutineEntry entry = RoutineTable.Of(routine);
        if (entry.Pass == RoutinePass.WholeGridOnly && stripPass)
            return 1;
        if (entry.Reach.IsWholeGrid)
            return int.MaxValue;

        Reach declared = entry.Reach;
        int reach = declared.Cells;
        if (declared.BlastRange > 0)
        {
            int range = declared.BlastFitsStrip ? Math.Min(declared.BlastRange, _stripWidth - 1) : declared.BlastRange;
            if (!(stripPass && range > _stripWidth - 1))
                reach = Math.Max(reach, declared.BlastFrom + range);
        }

        if (declared.RunsPattern)
        {
            foreach (int id in PatternsAfter(material, declared))
                reach = Math.Max(reach, declared.PatternFrom + OfPattern(_materials[id], _materials[id].methodMap, stripPass));
        }

        return reach;
    }

    /// <summary>
    /// The elements whose pattern may end the routine: its own, what the routine may make of it, and, if it moves first,
    /// whatever a meeting on the way may turn those into.
    /// </summary>
    private IEnumerable<int> PatternsAfter(ElementMaterial material, Reach declared)
    {
        IEnumerable<int> starts = [material.id, .. declared.Becomes.Select(id => (int)id)];
        return declared.PatternFrom > 0 ? starts.SelectMany(_changes.Closure).Distinct() : starts;
    }

    /// <summary>A blast of the pattern is centred on a cell around its own and holds the cell where it is.</summary>
    private int OfPattern(ElementMaterial material, BehaviourAction[][] pattern, bool stripPass)
    {
        if (!Explodes(pattern) || (stripPass && material.explosion > _stripWidth - 1))
            return PatternReach;
        return Math.Max(PatternReach, 1 + material.explosion);
    }

    public static bool Explodes(BehaviourAction[][] pattern) =>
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
