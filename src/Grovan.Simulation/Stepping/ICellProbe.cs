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
    /// <param name="parallel">Whether the jobs of the phase would run side by side in a busy world.</param>
    void BeginPhase(bool parallel, bool stripPass);

    void BeginJob(int jobIndex);

    void EndJob();

    void EndPhase();
}
