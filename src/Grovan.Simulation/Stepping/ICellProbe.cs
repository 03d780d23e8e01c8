using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Stepping;

/// <summary>Watches the cells that a job touches, turn by turn. The checked step of the tests proves reaches with it.</summary>
internal interface ICellProbe
{
    /// <summary>A cell's turn begins; every access until <see cref="EndTurn"/> is its own.</summary>
    void BeginTurn(in Pixel cell);

    /// <summary>A cell of the grid is read, or taken by reference, which may change it in place.</summary>
    /// <param name="writes">Whether a whole record is written there.</param>
    void Access(int x, int y, bool writes);

    void EndTurn();
}

/// <summary>Also told how a step's jobs are grouped, and run one after another so that each job's work can be seen.</summary>
internal interface IStepProbe : ICellProbe
{
    /// <param name="together">
    /// Whether the world hands the jobs of the phase to the workers, to run side by side, as it would if it were busy and
    /// allowed to use them.
    /// </param>
    void BeginPhase(bool together, bool stripPass);

    /// <param name="columns">The columns that the job visits, as the job holds them.</param>
    /// <param name="rows">The rows that it visits.</param>
    void BeginJob(int jobIndex, ReadOnlySpan<int> columns, ReadOnlySpan<int> rows);

    void EndJob();

    void EndPhase();
}
