using System.Diagnostics;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public sealed partial class SimulationWorld
{
    private const int ColumnStripCount = 6;
    private const int MaxStripShift = 3;

    /// <summary>Workers cost more than they save in a world that is less than a quarter full.</summary>
    private const int SharedFullness = 4;

    private readonly Random _random;
    private readonly Demands[] _demandsByElement;
    private readonly int[] _fullColumnX;
    private readonly int[] _fullColumnY;
    private readonly int[][] _columnsX;
    private readonly int[][] _columnsY;
    private readonly SoundCheckContainer[] _sounds;
    private readonly GrovanSimulationJob[] _jobs;
    private readonly Action<int> _executeJob;
    private Demands _demands;
    private float _time;
    private bool _sharesStrips;

    /// <summary>How many strip phases this world has handed to the workers.</summary>
    internal int SharedPhases { get; private set; }

    /// <summary>
    /// Told, on the thread that runs it, as each strip of a phase handed to the workers begins, with that phase's number in
    /// <see cref="SharedPhases"/>. For the tests of the workers; only a debug build tells it, so a shipped step pays nothing.
    /// </summary>
    internal Action<int>? SharedStripWatch { get; set; }

    /// <summary>The width of a strip in cells.</summary>
    public int Step { get; }

    /// <summary>The gravity index, 0 to 7: straight down, then clockwise in steps of 45 degrees.</summary>
    public int AngleIndex
    {
        get;
        set => field = value is >= 0 and <= 7 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Whether strips run one after another on the caller's thread. The cells come out the same either way.</summary>
    public bool MainThread { get; set; } = true;

    /// <summary>How far the last step shifted its strips, so that their seams do not show.</summary>
    public int XOffset { get; private set; }

    /// <summary>The column numbers of each strip, as shifted so far; a strip may wrap round the world's edge.</summary>
    public IReadOnlyList<IReadOnlyList<int>> ColumnStrips => _columnsX;

    /// <summary>The same for the rows, which are the strips in use while gravity pulls sideways.</summary>
    public IReadOnlyList<IReadOnlyList<int>> RowStrips => _columnsY;

    /// <summary>A probe watches the phases that the workers would run, and runs them itself.</summary>
    private bool WakesWorkers => _sharesStrips && Probe is null;

    private bool UsesRowStrips => DirectionTables.IsSideways(AngleIndex);

    private int[][] Strips => UsesRowStrips ? _columnsY : _columnsX;

    /// <summary>The extent of the world across the strips in use.</summary>
    private int StripAxisLength => UsesRowStrips ? Height : Width;

    /// <summary>Moves every number of a strip on by an offset, wrapping round the edge, in place.</summary>
    public static int[] CalculateIndexWithOffset(int[] columns, int offset, int dimensionWidth)
    {
        foreach (ref int column in columns.AsSpan())
            column = (column + offset) % dimensionWidth;
        return columns;
    }

    /// <summary>
    /// Advances the world by one step. The result depends only on the cells, the gravity, the time and the generator,
    /// never on threads. With <see cref="MainThread"/> set it allocates nothing.
    /// </summary>
    /// <param name="time">The game time in seconds.</param>
    /// <returns>One record of loud events per strip, valid until the next step.</returns>
    public ReadOnlySpan<SoundCheckContainer> Tick(float time)
    {
        _time = time;
        XOffset = _random.Next(MaxStripShift + 1);
        Array.Clear(_sounds);

        // Workers take a moment to wake, so a step that is likely to want them rouses them before it takes stock.
        if (WakesWorkers)
            StripWorkers.Shared.Rouse();
        int occupiedCells = ScheduleAllCells();
        bool wantsWorkers = Probe is not null || (!MainThread && occupiedCells >= Cells.Length / SharedFullness);
        _sharesStrips = wantsWorkers && StripsAreIndependent();
        if (WakesWorkers)
            StripWorkers.Shared.Rouse();

        int dividedColumns = Strips.Length;
        HandleSingleFirstStreamJob(_sounds);
        HandleEvenJob(dividedColumns, dividedColumns / 2, Step, _sounds, GrovanConfig.StripPass);
        HandleOddJob(dividedColumns, dividedColumns - dividedColumns / 2, Step, _sounds, GrovanConfig.StripPass);
        if (WakesWorkers)
            StripWorkers.Shared.Rest();

        return _sounds.AsSpan(0, Strips.Length);
    }

    /// <summary>Also takes stock of the elements. A cell made later is not scheduled, so the stock holds for the step.</summary>
    /// <returns>How many cells are occupied.</returns>
    private int ScheduleAllCells()
    {
        Pixel[] cells = Cells;
        Demands[] demandsByElement = _demandsByElement;
        var reset = new GrovanJob.ResetPixelJob(cells);
        Demands demands = Demands.None;
        int occupied = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            reset.Execute(i);
            demands |= demandsByElement[cells[i].materialId];
            occupied += cells[i].boolArray & Pixel.HasValueFlag;
        }

        _demands = demands;
        return occupied / Pixel.HasValueFlag;
    }

    /// <summary>The weapons, over the whole grid. It is the first of the three phases that a step runs once each.</summary>
    /// <param name="soundCheckContainerBuffer">The step's sound records; the job writes the first.</param>
    public void HandleSingleFirstStreamJob(SoundCheckContainer[] soundCheckContainerBuffer)
    {
        ArgumentOutOfRangeException.ThrowIfZero(soundCheckContainerBuffer.Length);
        Prepare(_jobs[0], _fullColumnX, _fullColumnY, jobIndex: 0, GrovanConfig.WeaponPass, Step, soundCheckContainerBuffer);
        if ((_demands & Demands.WeaponPass) != 0)
            RunOneByOne(jobCount: 1, stripPass: false);
    }

    /// <summary>The second, fourth and sixth strip, and so on.</summary>
    /// <param name="dividedColumns">How many strips are in use.</param>
    /// <param name="evenNum">How many of them this phase runs: half of them, rounded down.</param>
    /// <param name="step">The strip width that the jobs are given, which bounds their blasts.</param>
    /// <param name="soundCheckContainerBuffer">One sound record for each strip.</param>
    /// <param name="stream">The stream pass of the jobs.</param>
    public void HandleEvenJob(
        int dividedColumns, int evenNum, int step, SoundCheckContainer[] soundCheckContainerBuffer, int stream) =>
        RunEveryOtherStrip(first: 1, dividedColumns, evenNum, step, soundCheckContainerBuffer, stream);

    /// <summary>The first, third and fifth strip, and so on; <paramref name="evenNum"/> is half of them, rounded up.</summary>
    /// <inheritdoc cref="HandleEvenJob" path="/param"/>
    public void HandleOddJob(
        int dividedColumns, int evenNum, int step, SoundCheckContainer[] soundCheckContainerBuffer, int stream) =>
        RunEveryOtherStrip(first: 0, dividedColumns, evenNum, step, soundCheckContainerBuffer, stream);

    private void RunEveryOtherStrip(
        int first, int dividedColumns, int evenNum, int step, SoundCheckContainer[] soundCheckContainerBuffer, int stream)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(dividedColumns, Strips.Length);
        ArgumentOutOfRangeException.ThrowIfLessThan(soundCheckContainerBuffer.Length, dividedColumns);
        if (evenNum != (dividedColumns - first + 1) / 2)
        {
            throw new ArgumentException(
                $"{dividedColumns} strips make {(dividedColumns - first + 1) / 2} jobs here.", nameof(evenNum));
        }

        int jobCount = 0;
        for (int index = first; index < dividedColumns; index += 2)
        {
            int[] strip = CalculateIndexWithOffset(Strips[index], XOffset, StripAxisLength);
            (int[] columns, int[] rows) = UsesRowStrips ? (_fullColumnX, strip) : (strip, _fullColumnY);
            Prepare(_jobs[jobCount++], columns, rows, index, stream, step, soundCheckContainerBuffer);
        }

        Debug.Assert(jobCount == evenNum, "Every strip of the phase has a job of its own.");
        if (_sharesStrips)
            RunTogether(jobCount);
        else
            RunOneByOne(jobCount, stripPass: true);
    }

    /// <summary>Hands the jobs of a phase to the workers, which run them side by side.</summary>
    private void RunTogether(int jobCount)
    {
        SharedPhases++;
        if (Probe is { } probe)
            RunWatched(probe, jobCount, together: true, stripPass: true);
        else
            StripWorkers.Shared.Run(jobCount, _executeJob);
    }

    private void RunOneByOne(int jobCount, bool stripPass)
    {
        if (Probe is { } probe)
        {
            RunWatched(probe, jobCount, together: false, stripPass);
            return;
        }

        for (int i = 0; i < jobCount; i++)
            _jobs[i].Execute();
    }

    /// <summary>One job after another, so that the probe sees which cells each one touches.</summary>
    private void RunWatched(IStepProbe probe, int jobCount, bool together, bool stripPass)
    {
        probe.BeginPhase(together, stripPass);
        for (int i = 0; i < jobCount; i++)
        {
            probe.BeginJob(_jobs[i].JobIndex, _jobs[i].xIndexes, _jobs[i].yIndexes);
            _jobs[i].Probe = probe;
            _jobs[i].Execute();
            _jobs[i].Probe = null;
            probe.EndJob();
        }

        probe.EndPhase();
    }

    /// <summary>Whether a full idle strip, wider than both can reach, lies between any two that would run together.</summary>
    private bool StripsAreIndependent() =>
        (_demands & Demands.SerialStrips) == 0 && StripAxisLength % (2 * Step) == 0 && Step >= 2 * DemandTable.LocalReach;

    private void RunSharedJob(int index)
    {
        WatchSharedStrip();
        _jobs[index].Execute();
    }

    [Conditional("DEBUG")]
    private void WatchSharedStrip() => SharedStripWatch?.Invoke(SharedPhases);

    private GrovanSimulationJob CreateJob()
    {
        var job = new GrovanSimulationJob
        {
            PixelFactory = PixelFactory,
            Buffer = Cells,
            BufferWidth = Width,
            BufferHeight = Height,
            YMax = Height,
            SoundCheckContainerBuffer = _sounds,
            Step = Step,
            SimpleDirectNeighborCord = Directions.SimpleDirectNeighborCords,
            DirectNeighborCord = Directions.DirectNeighborCords,
            DiagonalNeighborCord = Directions.DiagonalNeighborCords,
            DirectionToSignatureMap = Directions.DirectionToSignatureMap,
            SignatureToDirectionMap = Directions.SignatureToDirectionMap,
        };
        job.TurnOffsets();
        return job;
    }

    private void Prepare(
        GrovanSimulationJob job, int[] columns, int[] rows, int jobIndex, int streamPass, int step, SoundCheckContainer[] sounds)
    {
        Debug.Assert(columns.Length > 0 && rows.Length > 0, "A job visits at least one cell.");
        job.Step = step;
        job.SoundCheckContainerBuffer = sounds;
        job.RandomSeed = XorShiftRandom.DrawSeed(_random);
        job.xIndexes = columns;
        job.yIndexes = rows;
        job.angleShift = AngleIndex;
        job.JobIndex = jobIndex;
        job.StreamPass = streamPass;
        job.Time = _time;
    }
}
