/*
 * Joins the value of a routine to the code that runs it and to the declared limits of that code.
 * Before a static field is first read, ByValue lays the list out as an array indexed by enum
 * value, and Methods is then projected from it, so that a dispatch needs only one array read. Of
 * hands out a full entry and throws for a value without one, while Missing lists such values so
 * that the whole table can be checked. Pass and reach are declarations: nothing here compares them
 * with what a method does, so whoever changes a method must keep its entry true.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using static Grovan.Simulation.Stepping.Reach;
using static Grovan.Simulation.Stepping.RoutinePass;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Stepping;

/// <summary>A hand-written routine, run on the working record of its cell.</summary>
internal delegate void RoutineMethod(GrovanSimulationJob job, ref Pixel pixel, ref XorShiftRandom rnd);

/// <summary>The passes in which a routine does anything.</summary>
internal enum RoutinePass : byte
{
    /// <summary>
    /// The routine does its work in a strip pass and in the whole-grid pass alike; the streamPass
    /// of the material decides in which of them its cell gets a turn. This says nothing about
    /// distance: Lightning and GodRay are marked so although their reach is the whole grid. The
    /// reverse does hold in the table, where each WholeGridOnly entry also declares WholeGrid.
    /// </summary>
    Either,

    /// <summary>It returns at once in a strip pass: the wide-area weapons act only in the whole-grid pass.</summary>
    WholeGridOnly,
}

/// <param name="Method">None for the routines that leave all to the rules after the behaviour, and for the pattern.</param>
internal readonly record struct RoutineEntry(Routine Type, RoutineMethod? Method, RoutinePass Pass, Reach Reach);

/// <summary>
/// Every routine with its method, its pass and its reach. The step dispatches through it and the world decides from it
/// whether its strips may run side by side, so a routine that is not here can neither run nor be taken to stay near.
/// </summary>
internal static class RoutineTable
{
    /// <summary>
    /// Static fields are set in textual order, so this one must stay above Methods, which reads it.
    /// A Near distance also covers the rules after the behaviour, so Solid declares 1 without
    /// having a method. Firework declares 2 cells for itself, and a blast centred up to 1 cell from
    /// its start. The largest Near is 4, for Hail and Ant, and equals DemandTable.LocalReach. An
    /// entry that understates its reach could let strips that run together touch the same cells,
    /// and the same seed might then give different results. The lambdas also fit methods without a
    /// job parameter, such as MoveFlash, to the delegate.
    /// </summary>
    private static readonly RoutineEntry?[] Entries = ByValue(
    [
        new(Routine.None, null, Either, Near(0).ThenPattern(from: 0)),
        new(Routine.Powder, static (j, ref p, ref r) => Flow.MovePowder(j, ref p, ref r), Either, Near(2)),
        new(Routine.Liquid, static (j, ref p, ref r) => Flow.MoveLiquid(j, ref p, ref r), Either, Near(2)),
        new(Routine.Solid, null, Either, Near(1)),
        new(Routine.HardPowder, static (j, ref p, ref r) => Flow.MoveHardPowder(j, ref p, ref r), Either, Near(2)),
        new(Routine.Gas, static (j, ref p, ref r) => Flow.MoveGas(j, ref p, ref r), Either, Near(2)),
        new(Routine.DGas, static (j, ref p, ref r) => Flow.MoveSelfDeleteGas(j, ref p, ref r), Either, Near(2)),
        new(Routine.MoveGasV2, static (j, ref p, ref r) => Flow.MoveGasV2(j, ref p, ref r), Either, Near(2)),
        new(Routine.Molten, static (j, ref p, ref r) => Flow.MoveMolten(j, ref p, ref r), Either, Near(2)),
        new(Routine.Sapling, static (j, ref p, ref r) => Trees.MoveSapling(j, ref p, ref r), Either, Near(2)),
        new(Routine.TreeBranch, static (j, ref p, ref r) => Trees.MoveTreeBranch(j, ref p, ref r), Either, Near(1)),
        new(Routine.Grass, static (j, ref p, ref r) => Spreaders.MoveGrass(j, ref p, ref r), Either, Near(2)),
        new(Routine.Lightning, static (j, ref p, ref r) => Lightning.MoveLightning(j, ref p, ref r), Either, WholeGrid),
        new(Routine.MoltenRadiation, null, Either, Near(1)),
        new(Routine.Blackhole, static (j, ref p, ref r) => Matter.MoveBlackHole(j, ref p, ref r), Either, Near(1)),
        new(Routine.Spout, null, Either, Near(1)),
        new(Routine.MegaFluid, static (j, ref p, ref r) => Flow.MoveMegaFluid(j, ref p, ref r), Either, Near(2)),
        new(Routine.Algae, static (j, ref p, ref r) => Spreaders.MoveAlgae(j, ref p, ref r), Either, Near(2)),
        new(Routine.CookedMeat, static (j, ref p, ref r) => Matter.MoveCookedMeat(j, ref p, ref r), Either, Near(1)),
        new(Routine.Fly, static (j, ref p, ref r) => Creatures.MoveFly(j, ref p, ref r), Either, Near(2)),
        new(Routine.Firefly, static (j, ref p, ref r) => Creatures.MoveFirefly(j, ref p, ref r), Either, Near(2)),
        new(Routine.Bee, static (j, ref p, ref r) => Creatures.MoveBee(j, ref p, ref r), Either, Near(2)),
        new(Routine.DeadBug, static (j, ref p, ref r) => Creatures.MoveDeadBug(j, ref p, ref r), Either, Near(2)),
        new(Routine.Human, static (j, ref p, ref r) => Humans.MoveHuman(j, ref p, ref r), Either, Near(1)),
        new(Routine.Body, static (j, ref p, ref r) => Humans.MoveBody(j, ref p, ref r), Either, Near(2)),
        new(Routine.Head, static (j, ref p, ref r) => Humans.MoveHead(j, ref p, ref r), Either, Near(2)),
        new(Routine.Bird, static (j, ref p, ref r) => Birds.MoveBird(j, ref p, ref r), Either, Near(2)),
        new(Routine.Tadpole, static (j, ref p, ref r) => Creatures.MoveTadpole(j, ref p, ref r), Either,
            Near(1).ThenPattern(from: 0, Id.Frog)),
        new(Routine.Light, static (j, ref p, ref r) => Light.MoveLight(j, ref p, ref r), Either, Near(2)),
        new(Routine.LiquidLight, static (j, ref p, ref r) => Light.MoveLiquidLight(j, ref p, ref r), Either, Near(3)),
        new(Routine.Laser, static (j, ref p, ref r) => Light.MoveLaser(j, ref p, ref r), Either, Near(3)),
        new(Routine.Hail, static (j, ref p, ref r) => Matter.MoveHail(j, ref p, ref r), Either, Near(4)),
        new(Routine.Bubble, static (j, ref p, ref r) => Foam.MoveBubble(j, ref p, ref r), Either, Near(2)),
        new(Routine.Oil, static (j, ref p, ref r) => Matter.MoveOil(j, ref p, ref r), Either, Near(2)),
        new(Routine.LampOil, static (j, ref p, ref r) => Matter.MoveLampOil(j, ref p, ref r), Either, Near(2)),
        new(Routine.StainedGlass, static (j, ref p, ref r) => Colours.MoveStainedGlass(j, ref p, ref r), Either, Near(1)),
        new(Routine.MoltenStainedGlass, static (j, ref p, ref r) =>
            Colours.MoveMoltenStainedGlass(j, ref p, ref r), Either, Near(1)),
        new(Routine.Rainbow, static (j, ref p, ref r) => Colours.MoveRainbow(j, ref p, ref r), Either, Near(1)),
        new(Routine.Static, static (j, ref p, ref r) => Colours.MoveStatic(j, ref p, ref r), Either, Near(1)),
        new(Routine.Pinecone, static (j, ref p, ref r) => Trees.MovePinecone(j, ref p, ref r), Either, Near(2)),
        new(Routine.Evergreen, static (j, ref p, ref r) => Trees.MoveEvergreen(j, ref p, ref r), Either, Near(1)),
        new(Routine.Cactus, static (j, ref p, ref r) => Cactus.MoveCactus(j, ref p, ref r), Either, Near(2)),
        new(Routine.Kelp, static (j, ref p, ref r) => Kelp.MoveKelp(j, ref p, ref r), Either, Near(2)),
        new(Routine.Seeds, static (j, ref p, ref r) => Seeds.MoveSeeds(j, ref p, ref r), Either, Near(1)),
        new(Routine.Pollen, static (j, ref p, ref r) => Seeds.MovePollen(j, ref p, ref r), Either, Near(2)),
        new(Routine.Pistil, static (j, ref p, ref r) => Spreaders.MovePistil(j, ref p, ref r), Either, Near(1)),
        new(Routine.Vine, static (j, ref p, ref r) => Vines.MoveVine(j, ref p, ref r), Either, Near(2)),
        new(Routine.Foam, static (j, ref p, ref r) => Foam.MoveFoam(j, ref p, ref r), Either, Near(2)),
        new(Routine.MushroomGill, static (j, ref p, ref r) => Spreaders.MoveMushroomGill(j, ref p, ref r), Either, Near(1)),
        new(Routine.Lichen, static (j, ref p, ref r) => Spreaders.MoveLichen(j, ref p, ref r), Either, Near(2)),
        new(Routine.Cloth, static (j, ref p, ref r) => Absorbers.MoveCloth(j, ref p, ref r), Either, Near(1)),
        new(Routine.Sponge, static (j, ref p, ref r) => Absorbers.MoveSponge(j, ref p, ref r), Either, Near(1)),
        new(Routine.Tin, static (j, ref p, ref r) => Matter.MoveTin(j, ref p, ref r), Either, Near(1)),
        new(Routine.Egg, static (j, ref p, ref r) => Creatures.MoveEgg(j, ref p, ref r), Either, Near(2)),
        new(Routine.Pumpkin, static (j, ref p, ref r) => Seeds.MovePumpkin(j, ref p, ref r), Either, Near(1)),
        new(Routine.PumpkinSeed, static (j, ref p, ref r) => Seeds.MovePumpkinSeed(j, ref p, ref r), Either, Near(2)),
        new(Routine.Rice, static (j, ref p, ref r) => Absorbers.MoveRice(j, ref p, ref r), Either, Near(1)),
        new(Routine.NutMeat, static (j, ref p, ref r) => Seeds.MoveNutMeat(j, ref p, ref r), Either, Near(3)),
        new(Routine.Skin, static (j, ref p, ref r) => Creatures.MoveSkin(j, ref p, ref r), Either, Near(1)),
        new(Routine.Sodium, static (j, ref p, ref r) => Matter.MoveSodium(j, ref p, ref r), Either, Near(2)),
        new(Routine.Calcium, static (j, ref p, ref r) => Matter.MoveCalcium(j, ref p, ref r), Either, Near(1)),
        new(Routine.Quicklime, static (j, ref p, ref r) => Matter.MoveQuicklime(j, ref p, ref r), Either, Near(1)),
        new(Routine.Thermite, static (j, ref p, ref r) => Matter.MoveThermite(j, ref p, ref r), Either, Near(1)),
        new(Routine.MoltenThermite, static (j, ref p, ref r) => Matter.MoveMoltenThermite(j, ref p, ref r), Either, Near(2)),
        new(Routine.ThunderCloud, static (j, ref p, ref r) => Matter.MoveThunderCloud(j, ref p, ref r), Either, Near(2)),
        new(Routine.Neutron, static (j, ref p, ref r) =>
            Light.MoveNeutron(j, ref p, ref r), Either, Near(3).ThenPattern(from: 2)),
        new(Routine.Proton, static (j, ref p, ref r) => Light.MoveProton(j, ref p, ref r), Either, Near(3).ThenPattern(from: 2)),
        new(Routine.ColorSand, static (j, ref p, ref r) => Colours.MoveColorSand(j, ref p, ref r), Either, Near(2)),
        new(Routine.SodiumAcetate, static (j, ref p, ref r) => Foam.MoveSodiumAcetate(j, ref p, ref r), Either, Near(1)),
        new(Routine.GodRay, static (j, ref p, ref r) => Rays.MoveGodRay(j, ref p, ref r), Either, WholeGrid),
        new(Routine.HeatRay, static (j, ref p, ref r) => Rays.MoveHeatRay(j, ref p, ref r), Either, WholeGrid),
        new(Routine.FreezeRay, static (j, ref p, ref r) => Rays.MoveFreezeRay(j, ref p, ref r), Either, WholeGrid),
        new(Routine.Ember, static (j, ref p, ref r) => Matter.MoveEmber(j, ref p, ref r), Either, Near(2)),
        new(Routine.Firework, static (j, ref p, ref r) => Bombs.MoveFirework(j, ref p, ref r), Either,
            Near(2).WithBlast(Bombs.FireworkBurst, from: 1)),
        new(Routine.EmpBomb, static (j, ref p, ref r) => Bombs.MoveEmpBomb(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Rocket, static (j, ref p, ref r) => Bombs.MoveRocket(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Antibomb, static (j, ref p, ref r) =>
            Bombs.MoveAntibomb(j, ref p, ref r), Either, Near(2).WithBlast(8, from: 0)),
        new(Routine.Flash, static (_, ref p, ref r) => Rays.MoveFlash(ref p, ref r), Either, Near(1)),
        new(Routine.Tornado, static (j, ref p, ref r) => Tornado.MoveTornado(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Earthquake, static (j, ref p, ref r) => Upheavals.MoveEarthquake(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Tsunami, static (j, ref p, ref r) => Upheavals.MoveTsunami(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Blaster, static (j, ref p, ref r) => Bombs.MoveBlaster(j, ref p, ref r), WholeGridOnly, WholeGrid),
        new(Routine.Bounce, static (j, ref p, ref r) => Light.MoveBounce(j, ref p, ref r), Either, Near(3)),
        new(Routine.Ant, static (j, ref p, ref r) => Crawlers.MoveAnt(j, ref p, ref r), Either, Near(4)),
        new(Routine.Spider, static (j, ref p, ref r) => Crawlers.MoveSpider(j, ref p, ref r), Either, Near(3)),
        new(Routine.Pointer, static (_, ref p, ref r) => Rays.MovePointer(ref p, ref r), Either, Near(1)),
        new(Routine.DestructionRay, static (j, ref p, ref r) => Rays.MoveDestructionRay(j, ref p, ref r), Either, WholeGrid),
        new(Routine.Immolation, static (j, ref p, ref r) => Immolation.MoveImmolation(j, ref p, ref r), Either,
            Near(1).WithBlast(Immolation.ImmolationBurst, from: 0) with { BlastFitsStrip = true }),
    ]);

    /// <summary>The methods alone, by value, for the dispatch.</summary>
    public static readonly RoutineMethod?[] Methods = [.. Entries.Select(entry => entry?.Method)];

    /// <summary>The values of <see cref="Routine"/> that have no entry; the table is whole when there are none.</summary>
    public static IEnumerable<Routine> Missing => Enum.GetValues<Routine>().Where(type => Entries[(int)type] is null);

    /// <summary>The entry of a routine. There is no default: a routine without one fails here.</summary>
    public static RoutineEntry Of(Routine type) =>
        (int)type < Entries.Length && Entries[(int)type] is { } entry
            ? entry
            : throw new InvalidOperationException($"The routine {type} has no entry in the table of routines.");

    /// <summary>
    /// Turns the list into a lookup by enum value, so entries may be written in any order and a new
    /// one may go anywhere. It runs while the static fields of the class are being set, so it must
    /// not read Entries or Methods, which are still null at that point. An exception thrown here
    /// reaches the caller wrapped in a TypeInitializationException, and later uses of the table's
    /// fields fail in the same way.
    /// </summary>
    private static RoutineEntry?[] ByValue(RoutineEntry[] entries)
    {
        // The length comes from the largest value of the enum, not from the number of entries: if
        // the largest value were 5, there would be 6 slots, 0 to 5, even with only four entries in
        // the list. Missing relies on this, since it indexes the array with each defined value and
        // has no bounds check. Values must not be negative, but they may have gaps. The slots are
        // nullable because RoutineEntry is a struct, whose default would look like a real entry
        // for the value 0.
        var byValue = new RoutineEntry?[(int)Enum.GetValues<Routine>().Max() + 1];
        // The order of the list has no effect on the finished array. When a value is listed twice,
        // the loop stops at the second of the two, so only the first clash is reported.
        foreach (RoutineEntry entry in entries)
        {
            // Without this check the later of two entries would silently replace the earlier one,
            // along with its method, pass and reach. The step would then run one routine while its
            // author was still editing the other entry, for instance after a line was copied and
            // its Type left unchanged. A filled slot is never null, even when the entry's Method
            // is, so a second entry for Solid is caught as well.
            if (byValue[(int)entry.Type] is not null)
                throw new InvalidOperationException($"The routine {entry.Type} has two entries in the table of routines.");
            // Using the entry's own Type as the index ensures that whatever lies at a value's slot
            // belongs to that value. Methods keeps the same positions, so both arrays can be
            // indexed with the same number.
            byValue[(int)entry.Type] = entry;
        }

        // Slots that no entry claimed are still null, and that is not an error here: Missing
        // reports them, and Of throws when asked for one. In Methods the difference is lost,
        // because a missing entry and an entry without a method both give null there. Code that
        // has to tell them apart must go through Of or Missing.
        return byValue;
    }
}
