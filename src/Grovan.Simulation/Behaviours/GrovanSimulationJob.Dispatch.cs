using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    // The limits of the disasters' state slots, which a loaded world has to respect.
    public const int MaxTornadoSize = Tornado.MaxTornadoSize;
    public const short FunnelParticle = Tornado.FunnelParticle;
    public const int MaxQuakeRadius = Upheavals.MaxQuakeRadius;
    public const int MaxWaveRadius = Upheavals.MaxWaveRadius;

    /// <summary>Runs a routine from the table of routines on the working record; one without a method does nothing.</summary>
    public void MoveConcreteBehaviour(ref Pixel pixel, Routine type, ref XorShiftRandom rnd)
    {
        RoutineMethod?[] methods = RoutineTable.Methods;
        if ((uint)type < (uint)methods.Length)
            methods[(int)type]?.Invoke(this, ref pixel, ref rnd);
    }

    /// <summary>Runs a 3×3 pattern on the working record; nothing when it was never made or holds no tile.</summary>
    public void MoveCustom(ref Pixel pixel, BehaviourAction[][] methodMap, ref XorShiftRandom rnd) =>
        Patterns.MoveCustom(this, ref pixel, methodMap, ref rnd);

    /// <summary>Blesses a cell: it loses its charge and may be cured.</summary>
    public void Bless(ref Pixel cell, ref XorShiftRandom rnd) => Rays.Bless(this, ref cell, ref rnd);

    public void MoveLight(ref Pixel pixel, ref XorShiftRandom rnd) => Light.MoveLight(this, ref pixel, ref rnd);

    public void MoveEarthquake(ref Pixel pixel, ref XorShiftRandom rnd) => Upheavals.MoveEarthquake(this, ref pixel, ref rnd);
}
