using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Stepping;

public class DemandTests
{
    // Strips of 16 run together 16 apart, so each may reach 8 cells into the gap; a blast is centred up to a cell away.
    [Theory]
    [InlineData(7, Routine.None, false)]
    [InlineData(8, Routine.None, true)]
    [InlineData(15, Routine.None, true)]
    [InlineData(16, Routine.None, false)]
    [InlineData(3, Routine.Powder, true)]
    public void A_pattern_blast_keeps_the_strips_apart_only_when_it_can_reach_across_the_gap(
        int range, Routine routine, bool serial)
    {
        var table = new TestTable();
        table[Id.Explosion].explosion = range;
        table[Id.Explosion].concreteBehaviourType = routine;
        table.AddAction(Id.Explosion, 1, 0, Verb.Explode, Id.Fire);
        using PixelFactory factory = table.Build();

        Demands demands = DemandTable.Build(factory.MaterialMap, stripWidth: 16)[(int)Id.Explosion];
        Assert.Equal(serial, (demands & Demands.SerialStrips) != 0);
    }
}
