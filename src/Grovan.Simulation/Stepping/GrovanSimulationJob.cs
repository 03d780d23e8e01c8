using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// Advances the cells of some columns and rows of one world by one step. The same cells, fields and seed always give the
/// same result, bit for bit, so the order of draws in every rule is part of its behaviour.
/// </summary>
/// <remarks>
/// A rule works on a copy of its cell, the working record, which is written back when the cell's turn ends; until then the
/// buffer may hold an older copy. Every other cell is changed in the buffer at once. A reaction can replace or empty the
/// working record in the middle of a rule, and the rule goes on with what is left.
/// </remarks>
public sealed partial class GrovanSimulationJob : StepContext
{
    private const int MaxLineOnStack = 1024;

    /// <summary>How many lines ahead of the one being visited the cache is asked to fetch.</summary>
    private const int LinesAhead = 2;

    public uint RandomSeed;

    /// <summary>With <see cref="YMax"/>, the part of <see cref="yIndexes"/> visited while gravity pulls downward.</summary>
    public int YMin;

    public int YMax;

    /// <summary>The columns to visit. The job leaves the array as it is.</summary>
    public int[] xIndexes = [];

    /// <summary>The rows to visit. The job leaves the array as it is.</summary>
    public int[] yIndexes = [];

    /// <summary>Not read; a place for a debugger's condition to look.</summary>
    public Int2 DebugPixel;

    /// <summary>Visits the cells line by line, each line in a fresh random order, starting furthest from the ground.</summary>
    public void Execute()
    {
        if (!HasCellsDue())
            return;

        var rnd = new XorShiftRandom(RandomSeed);
        Span<int> columns = xIndexes.Length <= MaxLineOnStack ? stackalloc int[xIndexes.Length] : new int[xIndexes.Length];
        Span<int> rows = yIndexes.Length <= MaxLineOnStack ? stackalloc int[yIndexes.Length] : new int[yIndexes.Length];
        xIndexes.CopyTo(columns);
        yIndexes.CopyTo(rows);
        VisitLines(columns, rows, ref rnd);
    }

    // Apart from the lines on the stack, which keep the runtime from tuning a method by how it runs.
    private void VisitLines(Span<int> columns, Span<int> rows, ref XorShiftRandom rnd)
    {
        switch (angleShift)
        {
            case 0 or 1 or 7:
                for (int i = YMax - 1; i >= YMin; i--)
                {
                    PrefetchRow(i - LinesAhead >= YMin ? rows[i - LinesAhead] : -1, columns);
                    SimulateRow(rows[i], columns, ref rnd);
                }

                break;
            case 2:
                for (int i = columns.Length - 1; i >= 0; i--)
                {
                    PrefetchColumn(i - LinesAhead >= 0 ? columns[i - LinesAhead] : -1, rows);
                    SimulateColumn(columns[i], rows, ref rnd);
                }

                break;
            case 6:
                for (int i = 0; i < columns.Length; i++)
                {
                    PrefetchColumn(i + LinesAhead < columns.Length ? columns[i + LinesAhead] : -1, rows);
                    SimulateColumn(columns[i], rows, ref rnd);
                }

                break;
            default:
                for (int i = 0; i < rows.Length; i++)
                {
                    PrefetchRow(i + LinesAhead < rows.Length ? rows[i + LinesAhead] : -1, columns);
                    SimulateRow(rows[i], columns, ref rnd);
                }

                break;
        }
    }

    /// <summary>Gives the cell its turn, if it is occupied, still scheduled and of this job's pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SimulatePixel(int x, int y, ref XorShiftRandom rnd)
    {
        ref Pixel cell = ref Cell(x, y);
        Debug.Assert(cell.IsAt(x, y), "Every cell's record holds its own place.");
        if (IsDue(cell))
            TakeTurn(cell, ref rnd);
    }

    private bool HasCellsDue()
    {
        foreach (int y in yIndexes)
        {
            foreach (int x in xIndexes)
            {
                if (IsDue(Cell(x, y)))
                    return true;
            }
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsDue(in Pixel cell)
    {
        const int Waiting = Pixel.HasValueFlag | Pixel.ScheduledFlag;
        return (cell.boolArray & Waiting) == Waiting && TraitsOf(cell).StreamPass == StreamPass;
    }

    /// <summary>
    /// Asks the cache for the cells of a row that the job will visit soon. The job visits a line in random order, which hides
    /// the pattern from the processor, so without this the first touch of every cell below the current row waits for memory.
    /// </summary>
    /// <param name="y">The row, or −1 for none.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe void PrefetchRow(int y, ReadOnlySpan<int> columns)
    {
        if (!Sse.IsSupported || (uint)y >= (uint)BufferHeight)
            return;

        ref Pixel row = ref Buffer[y * BufferWidth];
        foreach (int x in columns)
            Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref row, x)));
    }

    /// <summary>The same for a column of the rows that the job visits.</summary>
    /// <param name="x">The column, or −1 for none.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe void PrefetchColumn(int x, ReadOnlySpan<int> rows)
    {
        if (!Sse.IsSupported || (uint)x >= (uint)BufferWidth)
            return;

        ref Pixel column = ref Buffer[x];
        foreach (int y in rows)
            Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref column, y * BufferWidth)));
    }

    private void SimulateRow(int y, Span<int> columns, ref XorShiftRandom rnd)
    {
        rnd.Shuffle(columns);
        foreach (int x in columns)
            SimulatePixel(x, y, ref rnd);
    }

    private void SimulateColumn(int x, Span<int> rows, ref XorShiftRandom rnd)
    {
        rnd.Shuffle(rows);
        for (int i = rows.Length - 1; i >= 0; i--)
            SimulatePixel(x, rows[i], ref rnd);
    }

    private void TakeTurn(in Pixel cell, ref XorShiftRandom rnd)
    {
        BeginTurn(cell);
        Pixel pixel = cell;
        RunBehaviour(ref pixel, ref rnd);

        if (!pixel.IsEmpty())
        {
            if (pixel.Is(ElementMaterialId.Spout))
                DoSpout(ref pixel, ref rnd);
            if (!TraitsOf(pixel).IsHeatConceal)
                DoHeatTransmit(ref pixel, ref rnd);
            DoBurning(ref pixel, ref rnd);
            DoElectric(ref pixel, ref rnd);
            pixel.lifeTime++;
        }

        pixel.CompleteSimulation();
        UpdatePixel(pixel);
        EndTurn();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RunBehaviour(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ElementMaterial material = MaterialOf(pixel);
        (ConcreteBehaviourType routine, PatternPlan pattern) = (material.concreteBehaviourType, material.Pattern);
        if (pixel.electricCharge > 0 && material.HasPoweredBehaviour)
            (routine, pattern) = (material.methodPoweredConcreteBehaviourType, material.PoweredPattern);

        if (routine == ConcreteBehaviourType.None)
            Patterns.MoveCustom(this, ref pixel, pattern, ref rnd);
        else
            MoveConcreteBehaviour(ref pixel, routine, ref rnd);
    }
}
