using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Elements;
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

        Demands demands = DemandTable.Build(factory, stripWidth: 16)[(int)Id.Explosion];
        Assert.Equal(serial, (demands & Demands.SerialStrips) != 0);
    }

    // A firework steps once and bursts 10 cells wide, so it reaches 11: strips of 22 may run together, strips of 21 may not.
    // An ember bounces and runs a pattern that never blasts, so it stays near. A positron that meets a spark turns into an
    // explosion of 11 cells wherever its bounce took it, two cells from its start: 14 in all.
    [Theory]
    [InlineData(Id.Firework, 21, true)]
    [InlineData(Id.Firework, 22, false)]
    [InlineData(Id.FwEmber, 8, false)]
    [InlineData(Id.Positron, 27, true)]
    [InlineData(Id.Positron, 28, false)]
    public void A_routine_keeps_the_strips_apart_only_when_what_it_may_turn_into_can_reach_across(
        Id element, int stripWidth, bool serial)
    {
        Demands demands = DemandTable.Build(GameElements.Factory, stripWidth)[(int)element];
        Assert.Equal(serial, (demands & Demands.SerialStrips) != 0);
    }
}
