using Grovan.Simulation.Cells;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    /// <summary>Runs a routine on the working record. <c>Solid</c>, <c>MoltenRadiation</c> and <c>Spout</c> have none.</summary>
    public void MoveConcreteBehaviour(ref Pixel pixel, Routine type, ref XorShiftRandom rnd)
    {
        switch (type)
        {
            case Routine.Powder: MovePowder(ref pixel, ref rnd); break;
            case Routine.Liquid: MoveLiquid(ref pixel, ref rnd); break;
            case Routine.HardPowder: MoveHardPowder(ref pixel, ref rnd); break;
            case Routine.Gas: MoveGas(ref pixel, ref rnd); break;
            case Routine.DGas: MoveSelfDeleteGas(ref pixel, ref rnd); break;
            case Routine.MoveGasV2: MoveGasV2(ref pixel, ref rnd); break;
            case Routine.Molten: MoveMolten(ref pixel, ref rnd); break;
            case Routine.Sapling: MoveSapling(ref pixel, ref rnd); break;
            case Routine.TreeBranch: MoveTreeBranch(ref pixel, ref rnd); break;
            case Routine.Grass: MoveGrass(ref pixel, ref rnd); break;
            case Routine.Lightning: MoveLightning(ref pixel, ref rnd); break;
            case Routine.Blackhole: MoveBlackHole(ref pixel, ref rnd); break;
            case Routine.MegaFluid: MoveMegaFluid(ref pixel, ref rnd); break;
            case Routine.Algae: MoveAlgae(ref pixel, ref rnd); break;
            case Routine.CookedMeat: MoveCookedMeat(ref pixel, ref rnd); break;
            case Routine.Fly: MoveFly(ref pixel, ref rnd); break;
            case Routine.Firefly: MoveFirefly(ref pixel, ref rnd); break;
            case Routine.Bee: MoveBee(ref pixel, ref rnd); break;
            case Routine.DeadBug: MoveDeadBug(ref pixel, ref rnd); break;
            case Routine.Human: MoveHuman(ref pixel, ref rnd); break;
            case Routine.Body: MoveBody(ref pixel, ref rnd); break;
            case Routine.Head: MoveHead(ref pixel, ref rnd); break;
            case Routine.Bird: MoveBird(ref pixel, ref rnd); break;
            case Routine.Tadpole: MoveTadpole(ref pixel, ref rnd); break;
            case Routine.Light: MoveLight(ref pixel, ref rnd); break;
            case Routine.LiquidLight: MoveLiquidLight(ref pixel, ref rnd); break;
            case Routine.Laser: MoveLaser(ref pixel, ref rnd); break;
            case Routine.Hail: MoveHail(ref pixel, ref rnd); break;
            case Routine.Bubble: MoveBubble(ref pixel, ref rnd); break;
            case Routine.Oil: MoveOil(ref pixel, ref rnd); break;
            case Routine.LampOil: MoveLampOil(ref pixel, ref rnd); break;
            case Routine.StainedGlass: MoveStainedGlass(ref pixel, ref rnd); break;
            case Routine.MoltenStainedGlass: MoveMoltenStainedGlass(ref pixel, ref rnd); break;
            case Routine.Rainbow: MoveRainbow(ref pixel, ref rnd); break;
            case Routine.Static: MoveStatic(ref pixel, ref rnd); break;
            case Routine.Pinecone: MovePinecone(ref pixel, ref rnd); break;
            case Routine.Evergreen: MoveEvergreen(ref pixel, ref rnd); break;
            case Routine.Cactus: MoveCactus(ref pixel, ref rnd); break;
            case Routine.Kelp: MoveKelp(ref pixel, ref rnd); break;
            case Routine.Seeds: MoveSeeds(ref pixel, ref rnd); break;
            case Routine.Pollen: MovePollen(ref pixel, ref rnd); break;
            case Routine.Pistil: MovePistil(ref pixel, ref rnd); break;
            case Routine.Vine: MoveVine(ref pixel, ref rnd); break;
            case Routine.Foam: MoveFoam(ref pixel, ref rnd); break;
            case Routine.MushroomGill: MoveMushroomGill(ref pixel, ref rnd); break;
            case Routine.Lichen: MoveLichen(ref pixel, ref rnd); break;
            case Routine.Cloth: MoveCloth(ref pixel, ref rnd); break;
            case Routine.Sponge: MoveSponge(ref pixel, ref rnd); break;
            case Routine.Tin: MoveTin(ref pixel, ref rnd); break;
            case Routine.Egg: MoveEgg(ref pixel, ref rnd); break;
            case Routine.Pumpkin: MovePumpkin(ref pixel, ref rnd); break;
            case Routine.PumpkinSeed: MovePumpkinSeed(ref pixel, ref rnd); break;
            case Routine.Rice: MoveRice(ref pixel, ref rnd); break;
            case Routine.NutMeat: MoveNutMeat(ref pixel, ref rnd); break;
            case Routine.Skin: MoveSkin(ref pixel, ref rnd); break;
            case Routine.Sodium: MoveSodium(ref pixel, ref rnd); break;
            case Routine.Calcium: MoveCalcium(ref pixel, ref rnd); break;
            case Routine.Quicklime: MoveQuicklime(ref pixel, ref rnd); break;
            case Routine.Thermite: MoveThermite(ref pixel, ref rnd); break;
            case Routine.MoltenThermite: MoveMoltenThermite(ref pixel, ref rnd); break;
            case Routine.ThunderCloud: MoveThunderCloud(ref pixel, ref rnd); break;
            case Routine.Neutron: MoveNeutron(ref pixel, ref rnd); break;
            case Routine.Proton: MoveProton(ref pixel, ref rnd); break;
            case Routine.ColorSand: MoveColorSand(ref pixel, ref rnd); break;
            case Routine.SodiumAcetate: MoveSodiumAcetate(ref pixel, ref rnd); break;
            case Routine.GodRay: MoveGodRay(ref pixel, ref rnd); break;
            case Routine.HeatRay: MoveHeatRay(ref pixel, ref rnd); break;
            case Routine.FreezeRay: MoveFreezeRay(ref pixel, ref rnd); break;
            case Routine.Ember: MoveEmber(ref pixel, ref rnd); break;
            case Routine.Firework: MoveFirework(ref pixel, ref rnd); break;
            case Routine.EmpBomb: MoveEmpBomb(ref pixel, ref rnd); break;
            case Routine.Rocket: MoveRocket(ref pixel, ref rnd); break;
            case Routine.Antibomb: MoveAntibomb(ref pixel, ref rnd); break;
            case Routine.Flash: MoveFlash(ref pixel, ref rnd); break;
            case Routine.Tornado: MoveTornado(ref pixel, ref rnd); break;
            case Routine.Earthquake: MoveEarthquake(ref pixel, ref rnd); break;
            case Routine.Tsunami: MoveTsunami(ref pixel, ref rnd); break;
            case Routine.Blaster: MoveBlaster(ref pixel, ref rnd); break;
            case Routine.Bounce: MoveBounce(ref pixel, ref rnd); break;
            case Routine.Ant: MoveAnt(ref pixel, ref rnd); break;
            case Routine.Spider: MoveSpider(ref pixel, ref rnd); break;
            case Routine.Pointer: MovePointer(ref pixel, ref rnd); break;
            case Routine.DestructionRay: MoveDestructionRay(ref pixel, ref rnd); break;
            case Routine.Immolation: MoveImmolation(ref pixel, ref rnd); break;
        }
    }
}
