using System.Runtime.InteropServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// Watches a world's steps and proves every access of every job: each lies within the reach that the table of routines
/// gives the routine of the cell whose turn it is, and no two jobs that the world hands over together touch one cell while
/// either writes it. A cell changed in place counts as written, which the record taken at its first touch shows.
/// </summary>
/// <remarks>
/// Jobs handed over together must also keep to their territories: the lines across the strips that lie nearer to their own
/// strip than to any other of the group. Each may touch only lines of its own territory, and each turn must fit there by
/// the reach that the table gives it from anywhere in its strip, so that the world's choice to run strips side by side is
/// proved against the table even where no two cells happened to meet.
/// </remarks>
internal sealed class CheckedStep : IStepProbe
{
    private readonly SimulationWorld _world;
    private readonly Func<int, bool, bool, int> _declaredReach;
    private readonly int[] _touchedBy;
    private readonly int[] _writtenBy;
    private readonly List<(int Index, Pixel Before)> _firstTouches = [];
    private readonly HashSet<int> _touchedThisJob = [];
    private readonly List<Territory> _group = [];
    private bool _parallel;
    private bool _stripPass;
    private bool _rowStrips;
    private int _jobBit;
    private Pixel _actor;
    private bool _inTurn;
    private int _actorReach;
    private Routine _actorRoutine;

    /// <param name="declaredReach">How far a turn may reach, by element, charge and pass; the table's unless a test says.</param>
    public CheckedStep(SimulationWorld world, Func<int, bool, bool, int>? declaredReach = null)
    {
        _world = world;
        var reaches = new TurnReach(world.PixelFactory, world.Step);
        _declaredReach = declaredReach ?? reaches.Of;
        _touchedBy = new int[world.Cells.Length];
        _writtenBy = new int[world.Cells.Length];
        world.Probe = this;
    }

    /// <summary>Treats every strip phase as one whose jobs run side by side, whatever the world would decide.</summary>
    public bool AssumeParallel { get; init; }

    /// <summary>What went wrong, one line each; the first few of each kind.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The farthest access seen from the acting cell, by the routine that acted; <c>None</c> is the pattern.</summary>
    public Dictionary<Routine, int> FarthestSeen { get; } = [];

    /// <summary>Phases whose jobs were proved apart from each other.</summary>
    public int ParallelPhases { get; private set; }

    public void BeginPhase(bool together, bool stripPass)
    {
        (_parallel, _stripPass) = (together || (AssumeParallel && stripPass), stripPass);
        if (_parallel)
            ParallelPhases++;
        _rowStrips = DirectionTables.IsSideways(_world.AngleIndex);
        _jobBit = 1;
        _group.Clear();
        Array.Clear(_touchedBy);
        Array.Clear(_writtenBy);
    }

    public void BeginJob(int jobIndex, ReadOnlySpan<int> columns, ReadOnlySpan<int> rows)
    {
        _firstTouches.Clear();
        _touchedThisJob.Clear();
        if (_parallel)
            _group.Add(new Territory(jobIndex, _group.Count, _rowStrips ? rows : columns, _rowStrips ? _world.Height : _world.Width));
    }

    public void BeginTurn(in Pixel cell)
    {
        ElementMaterial material = _world.PixelFactory.MaterialMap[cell.materialId];
        bool charged = cell.electricCharge > 0;
        _actor = cell;
        _inTurn = true;
        _actorReach = _declaredReach(cell.materialId, charged, _stripPass);
        _actorRoutine = charged && material.HasPoweredBehaviour
            ? material.methodPoweredConcreteBehaviourType
            : material.concreteBehaviourType;
        if (_parallel)
            _group[^1].Claim(Math.Max(_actorReach, DemandTable.LocalReach), cell);
    }

    public void Access(int x, int y, bool writes)
    {
        int index = _world.ToFlat(x, y);
        if (_touchedThisJob.Add(index))
            _firstTouches.Add((index, _world.Cells[index]));
        _touchedBy[index] |= _jobBit;
        if (writes)
            _writtenBy[index] |= _jobBit;
        if (_parallel)
            _group[^1].Touch(_rowStrips ? y : x);

        if (!_inTurn)
            return;

        int distance = Math.Max(Math.Abs(x - _actor.x), Math.Abs(y - _actor.y));
        FarthestSeen[_actorRoutine] = Math.Max(FarthestSeen.GetValueOrDefault(_actorRoutine), distance);
        if (distance > _actorReach)
            Report($"{Name(_actor)} at ({_actor.x}, {_actor.y}) reached ({x}, {y}), {distance} cells; it may reach {_actorReach}");
    }

    public void EndTurn() => _inTurn = false;

    public void EndJob()
    {
        foreach ((int index, Pixel before) in _firstTouches)
        {
            if (!Same(before, _world.Cells[index]))
                _writtenBy[index] |= _jobBit;
        }

        _jobBit <<= 1;
    }

    public void EndPhase()
    {
        if (!_parallel)
            return;

        for (int index = 0; index < _touchedBy.Length; index++)
        {
            int written = _writtenBy[index], touched = _touchedBy[index];
            if (written != 0 && (touched & (touched - 1)) != 0)
                Report($"jobs {touched:b} of one phase touched ({index % _world.Width}, {index / _world.Width}), {written:b} wrote it");
        }

        int[] nearest = Territory.NearestJobs(_group, _rowStrips ? _world.Height : _world.Width);
        string axis = _rowStrips ? "row" : "column";
        foreach (Territory job in _group)
        {
            if (job.FirstTouchOutside(nearest) is { } line)
                Report($"strip {job.JobIndex} touched {axis} {line}, which lies no nearer to it than to another strip of its group");
            if (job.FirstClaimOutside(nearest) is ({ } claimed, var actor, int reach))
            {
                Report($"{Name(actor)} at ({actor.x}, {actor.y}) in strip {job.JobIndex} may reach {reach} cells: from the " +
                    $"strip's edge, to {axis} {claimed}, which lies no nearer to its strip than to another of its group");
            }
        }
    }

    private static string Name(in Pixel cell) => ((ElementMaterialId)cell.materialId).ToString();

    private static bool Same(in Pixel a, in Pixel b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Pixel>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Pixel>(in b)));

    private void Report(string fault)
    {
        if (Faults.Count < 20)
            Faults.Add(fault);
    }

    /// <summary>What one job of a group that runs together owns, touches and may reach, line by line across the strips.</summary>
    private sealed class Territory
    {
        private readonly int _position;
        private readonly int[] _lines;
        private readonly bool[] _touched;
        private int _reach = -1;
        private Pixel _claimant;

        /// <param name="position">Where the job stands in its group.</param>
        public Territory(int jobIndex, int position, ReadOnlySpan<int> lines, int axisLength)
        {
            (JobIndex, _position) = (jobIndex, position);
            _lines = lines.ToArray();
            _touched = new bool[axisLength];
        }

        public int JobIndex { get; }

        /// <summary>For each line, the position of the job whose strip lies nearest to it, or −1 when two lie as near.</summary>
        public static int[] NearestJobs(List<Territory> group, int axisLength)
        {
            var owner = new int[axisLength];
            Array.Fill(owner, -1);
            foreach (Territory job in group)
            {
                foreach (int line in job._lines)
                    owner[line] = job._position;
            }

            (int Distance, int Job)[] below = Sweep(owner, ascending: true), above = Sweep(owner, ascending: false);
            var nearest = new int[axisLength];
            for (int line = 0; line < axisLength; line++)
            {
                (int fromBelow, int belowJob) = below[line];
                (int fromAbove, int aboveJob) = above[line];
                nearest[line] = fromBelow < fromAbove || belowJob == aboveJob ? belowJob : fromAbove < fromBelow ? aboveJob : -1;
            }

            return nearest;
        }

        public void Touch(int line) => _touched[line] = true;

        /// <summary>A cell of the job takes a turn that may reach so many lines either way.</summary>
        public void Claim(int reach, in Pixel actor)
        {
            if (reach > _reach)
                (_reach, _claimant) = (reach, actor);
        }

        public int? FirstTouchOutside(int[] nearest)
        {
            for (int line = 0; line < _touched.Length; line++)
            {
                if (_touched[line] && nearest[line] != _position)
                    return line;
            }

            return null;
        }

        /// <summary>
        /// A line beyond the territory that the farthest-reaching turn of the job could reach from somewhere in its strip.
        /// The world lets strips run together by the elements that they hold, wherever those lie, and a territory holds its
        /// strip, so a reach fits when its ends do from every line of the strip.
        /// </summary>
        public (int? Line, Pixel Actor, int Reach) FirstClaimOutside(int[] nearest)
        {
            int last = nearest.Length - 1;
            if (_reach < 0)
                return (null, default, 0);

            foreach (int line in _lines)
            {
                foreach (long end in (ReadOnlySpan<long>)[(long)line - _reach, (long)line + _reach])
                {
                    int clipped = (int)Math.Clamp(end, 0, last);
                    if (nearest[clipped] != _position)
                        return (clipped, _claimant, _reach);
                }
            }

            return (null, default, 0);
        }

        /// <summary>For each line, how far the nearest owned line lies in one direction, and whose it is.</summary>
        private static (int Distance, int Job)[] Sweep(int[] owner, bool ascending)
        {
            var result = new (int, int)[owner.Length];
            (int distance, int job) = (int.MaxValue, -1);
            for (int i = 0; i < owner.Length; i++)
            {
                int line = ascending ? i : owner.Length - 1 - i;
                if (owner[line] >= 0)
                    (distance, job) = (0, owner[line]);
                else if (distance != int.MaxValue)
                    distance++;
                result[line] = (distance, job);
            }

            return result;
        }
    }
}
