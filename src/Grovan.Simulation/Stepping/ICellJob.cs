namespace Grovan.Simulation.Stepping;

/// <summary>A pass over a whole grid whose step touches one cell only, so that cells may be taken in any order.</summary>
public interface ICellJob
{
    void Execute(int index);
}
