using System.Runtime.InteropServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// Watches a world's steps and proves every access of every job: each lies within the reach that the table of routines
/// gives the routine of the cell whose turn it is, and no two jobs of a phase that may run side by side touch one cell
/// while either writes it. A cell changed in place counts as written, which the record taken at its first touch shows.
/// </summary>
internal sealed class CheckedStep : IStepProbe
{
    private readonly SimulationWorld _world;
    private readonly Func<int, bool, bool, int> _declaredReach;
    private readonly int[] _touchedBy;
    private readonly int[] _writtenBy;
    private readonly List<(int Index, Pixel Before)> _firstTouches = [];
    private readonly HashSet<int> _touchedThisJob = [];
    private bool _parallel;
    private bool _stripPass;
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

    public void BeginPhase(bool parallel, bool stripPass)
    {
        (_parallel, _stripPass) = (parallel || (AssumeParallel && stripPass), stripPass);
        if (_parallel)
            ParallelPhases++;
        _jobBit = 1;
        Array.Clear(_touchedBy);
        Array.Clear(_writtenBy);
    }

    public void BeginJob(int jobIndex)
    {
        _firstTouches.Clear();
        _touchedThisJob.Clear();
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
    }

    public void Access(int x, int y, bool writes)
    {
        int index = _world.ToFlat(x, y);
        if (_touchedThisJob.Add(index))
            _firstTouches.Add((index, _world.Cells[index]));
        _touchedBy[index] |= _jobBit;
        if (writes)
            _writtenBy[index] |= _jobBit;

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
    }

    private static string Name(in Pixel cell) => ((ElementMaterialId)cell.materialId).ToString();

    private static bool Same(in Pixel a, in Pixel b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Pixel>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Pixel>(in b)));

    private void Report(string fault)
    {
        if (Faults.Count < 20)
            Faults.Add(fault);
    }
}
