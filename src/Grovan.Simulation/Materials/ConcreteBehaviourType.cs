/*
 * Numbers the movement routines that a material can name for its normal and its charged state.
 * None is zero, so an authored element that sets no routine falls back to its pattern.
 */
namespace Grovan.Simulation.Materials;

/// <summary>The hand-written routine that moves a material; with <see cref="None"/> its pattern moves it.</summary>
public enum ConcreteBehaviourType : byte
{
    /// <summary>
    /// The number that opens each line pins its first member. A sixth name after Sapling would
    /// silently take 10, the value of TreeBranch.
    /// </summary>
    None = 0, Powder, Liquid, Solid, HardPowder,
    Gas = 5, DGas, MoveGasV2, Molten, Sapling,
    TreeBranch = 10, Grass, Lightning, MoltenRadiation, Blackhole,
    Spout = 15, MegaFluid, Algae, CookedMeat, Fly,
    Firefly = 20, Bee, DeadBug, Human, Body,
    Head = 25, Bird, Tadpole, Light, LiquidLight,
    Laser = 30, Hail, Bubble, Oil, LampOil,
    StainedGlass = 35, MoltenStainedGlass, Rainbow, Static, Pinecone,
    Evergreen = 40, Cactus, Kelp, Seeds, Pollen,
    Pistil = 45, Vine, Foam, MushroomGill, Lichen,
    Cloth = 50, Sponge, Tin, Egg, Pumpkin,
    PumpkinSeed = 55, Rice, NutMeat, Skin, Sodium,
    Calcium = 60, Quicklime, Thermite, MoltenThermite, ThunderCloud,
    Neutron = 65, Proton, ColorSand, SodiumAcetate, GodRay,
    HeatRay = 70, FreezeRay, Ember, Firework, EmpBomb,
    Rocket = 75, Antibomb, Flash, Tornado, Earthquake,
    Tsunami = 80, Blaster, Bounce, Ant, Spider,
    Pointer = 85, DestructionRay, Immolation,
}
