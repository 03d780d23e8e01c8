/*
 * Guards the table that says how far and in which pass each routine acts: it must be complete,
 * agree with the passes of the game's elements, and throw for a routine it does not know.
 */
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Elements;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Tests.Stepping;

public class RoutineTableTests
{
    [Fact]
    public void Every_routine_has_an_entry() => Assert.Empty(RoutineTable.Missing);

    // Such a routine returns at once in a strip, so an element of the strip pass that had it would never move.
    [Fact]
    public void A_routine_that_acts_only_in_the_whole_grid_pass_belongs_to_weapons_alone()
    {
        // An element may carry two routines, its usual one and a powered one, and either would
        // make it a stray. None is skipped, as it stands for having no routine.
        IEnumerable<ElementMaterial> strays = GameElements.Factory.MaterialMap.Where(material =>
            material.streamPass != GrovanConfig.WeaponPass
            && new[] { material.concreteBehaviourType, material.methodPoweredConcreteBehaviourType }.Any(routine =>
                routine != Routine.None && RoutineTable.Of(routine).Pass == RoutinePass.WholeGridOnly));

        // Casting the ids makes a failure list the offending elements by name.
        Assert.Empty(strays.Select(material => (ElementMaterialId)material.id));
    }

    [Fact]
    public void A_routine_without_an_entry_is_refused_rather_than_taken_to_stay_near() =>
        Assert.Throws<InvalidOperationException>(() => RoutineTable.Of((Routine)200));
}
