using Grovan.Simulation.Cells;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    /// <summary>Runs a routine from the table of routines on the working record; one without a method does nothing.</summary>
    public void MoveConcreteBehaviour(ref Pixel pixel, Routine type, ref XorShiftRandom rnd)
    {
        RoutineMethod?[] methods = RoutineTable.Methods;
        if ((uint)type < (uint)methods.Length)
            methods[(int)type]?.Invoke(this, ref pixel, ref rnd);
    }
}
