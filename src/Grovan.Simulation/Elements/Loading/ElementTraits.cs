/*
 * Answers questions about an element from two fixed lists of routines and a search through its
 * patterns. ElementRules uses RunsPattern and Uses to find patterns that have no effect and
 * elements that explode. EverMoves joins both sources, since a cell can be moved by its routine or
 * by a move in its pattern. The lists must be kept in step with what the routines do.
 */
using Grovan.Simulation.Materials;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>What follows from an element's routines and patterns.</summary>
internal static class ElementTraits
{
    /// <summary>
    /// Names the routines that do run a pattern, so a new routine counts as not running one until
    /// it is added here.
    /// </summary>
    public static bool RunsPattern(this Routine routine) => routine is Routine.None
        or Routine.Bubble or Routine.Foam or Routine.ThunderCloud or Routine.Ember
        or Routine.Neutron or Routine.Proton or Routine.Tadpole or Routine.Algae;

    /// <summary>
    /// Tells whether the verb is written, not whether the pattern holding it ever runs.
    /// </summary>
    public static bool Uses(this ElementMaterialSO element, CustomBehaviourType verb) =>
        Holds(element.customBehaviourArray, verb) || Holds(element.customBehaviourWhenPoweredArray, verb);

    /// <summary>Whether the cell ever tries to move into another, which is the only way for a reaction to fire.</summary>
    public static bool EverMoves(this ElementMaterialSO element) =>
        MovesItsCell(element.concreteBehaviourType) || MovesItsCell(element.poweredConcreteBehaviourType)
        || element.Uses(CustomBehaviourType.MovePrimary) || element.Uses(CustomBehaviourType.MoveSecondary);

    /// <summary>
    /// Names the routines that do not move, so a new routine counts as moving until it is added.
    /// None is listed because its movement comes from the pattern, which EverMoves searches
    /// separately.
    /// </summary>
    private static bool MovesItsCell(Routine routine) => routine is not (Routine.None
        or Routine.Solid or Routine.MoltenRadiation or Routine.Spout or Routine.Blackhole
        or Routine.Bubble or Routine.Foam or Routine.ThunderCloud or Routine.Ember or Routine.Tadpole or Routine.Algae
        or Routine.CookedMeat or Routine.Cloth or Routine.Sponge or Routine.Tin or Routine.Rice
        or Routine.Calcium or Routine.Quicklime or Routine.Thermite or Routine.SodiumAcetate
        or Routine.StainedGlass or Routine.MoltenStainedGlass or Routine.Rainbow or Routine.Static or Routine.Lightning
        or Routine.GodRay or Routine.HeatRay or Routine.FreezeRay or Routine.DestructionRay
        or Routine.Flash or Routine.Pointer or Routine.Immolation or Routine.Human or Routine.Skin
        or Routine.TreeBranch or Routine.Evergreen or Routine.MushroomGill or Routine.Lichen
        or Routine.Seeds or Routine.Pistil or Routine.Pumpkin);

    /// <summary>
    /// A pattern without rows holds no verb, so elements without patterns need no test of their
    /// own.
    /// </summary>
    private static bool Holds(List<ElementMaterialSO.Row> pattern, CustomBehaviourType verb) =>
        pattern.Exists(row => Array.Exists(row.cols, tile => tile.actions.Exists(action => action.type == verb)));
}
