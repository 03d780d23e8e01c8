/*
 * Builds a table and crowded worlds that bring every routine and verb into play, for tests that
 * must hold whatever an element does. Create gives each routine and verb a subject element and
 * returns the table with the list of subjects. A caller builds one world from that table and calls
 * Populate for each subject in turn, which refills the whole world. The elements in Crowd tie the
 * two together: Create gives several of them rules and makes them targets of the subjects'
 * reactions, and Populate strews them around the subject.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>A table in which every routine and every verb has an element, and scenes that put each in an awkward crowd.</summary>
internal static class Menagerie
{
    private static readonly Id[] Crowd = [Id.Sand, Id.Dirt, Id.Water, Id.Steam, Id.Rock, Id.Wood, Id.Web, Id.Head];

    public static (TestTable Table, Id[] Subjects) Create()
    {
        var table = new TestTable();
        table[Id.Rock].breakIntoElements = [Id.Sand, Id.Empty];
        table[Id.Rock].breakIntoColors = [new(1f, 0f, 0f), new(0f, 0f, 1f)];
        (table[Id.Rock].fortification, table[Id.Rock].electricConductivity) = (0.5f, 0.5f);
        (table[Id.Wood].isFlammable, table[Id.Wood].flameSensitivity, table[Id.Wood].maxBurnTime) = (true, 0.3f, 5);
        (table[Id.Water].hotMaterials, table[Id.Water].upperAggregateTemperature) = ([Id.Steam, Id.Empty], 100f);
        table[Id.Water].canExtinguishFire = true;
        table.AddAction(Id.Frog, 0, -1, Verb.MovePrimary);

        // The frozen and molten elements near the end of the list, which no rule names.
        var spares = new Queue<Id>(Enum.GetValues<Id>().Where(id => id is >= Id.SaltIce and <= Id.FrozenNitro));
        // Spout is a subject whether or not a routine bears its name. If one does, it is listed
        // twice, which the Distinct at the end undoes.
        List<Id> subjects = [Id.Spout];
        foreach (ConcreteBehaviourType routine in Enum.GetValues<ConcreteBehaviourType>())
        {
            // A routine goes to the element of the same name, or else to the next spare. Dequeue
            // throws when the spares run out, so the range above must cover all verbs and each
            // routine without a namesake.
            Id id = Enum.TryParse(routine.ToString(), out Id namesake) ? namesake : spares.Dequeue();
            table[id].concreteBehaviourType = routine;
            table.AddAction(id, 0, 1, Verb.MovePrimary);
            subjects.Add(id);
        }

        foreach (Verb verb in Enum.GetValues<Verb>())
        {
            Id id = spares.Dequeue();
            // Covers the whole 3 × 3 pattern, the cell's own tile included: tile 5 gives the
            // offset (5 % 3 - 1, 5 / 3 - 1) = (1, 0). The products are there because a table build
            // reports a Create action that has none.
            for (int tile = 0; tile < 9; tile++)
                table.AddAction(id, tile % 3 - 1, tile / 3 - 1, verb, Id.Sand, Id.Water).chance = 0.1f;
            table.AddAction(id, 0, -1, Verb.MovePrimary);
            table.AddAction(id, 1, 0, Verb.MoveSecondary);
            subjects.Add(id);
        }

        foreach (Id id in subjects)
        {
            (table[id].flipX, table[id].flipY, table[id].explosion) = (true, true, 3);
            table[id].reactions =
            [
                new() { target = Id.Water, elem1 = Id.Empty, elem2 = Id.Water, chance = 0.02f, temp2 = 50f },
                new() { target = Id.Wood, elem1 = id, elem2 = Id.Empty, chance = 0.1f, func = 1 },
                new() { target = Id.Steam, elem1 = Id.Sand, elem2 = id, chance = 0.02f, attributeType2 = 3, attributeValue2 = 1 },
            ];
        }

        return (table, [.. subjects.Distinct()]);
    }

    /// <summary>Puts the subject in all four corners and scatters it, in all sorts of states, among the crowd.</summary>
    public static void Populate(SimulationWorld world, Id subject)
    {
        // Seeding by subject gives the same layout each time a subject is put into a world of the
        // same size.
        var rnd = new XorShiftRandom((uint)subject);
        world.ClearAll();
        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            // In a world 14 wide, x % 13 is zero only at 0 and 13. Width and height must be at
            // least 2, or the remainder divides by zero.
            bool isCorner = cell.x % (world.Width - 1) == 0 && cell.y % (world.Height - 1) == 0;
            // About 15% of the other cells become the subject, 0.85 × 0.4 = 34% join the crowd and
            // the remaining half or so stay free.
            if (isCorner || rnd.Chance(0.15f))
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, subject, ref rnd);
            else if (rnd.Chance(0.4f))
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, rnd.Pick(Crowd), ref rnd);

            if (cell.Is(subject) && rnd.Chance(0.7f))
                Age(ref cell, ref rnd);
        }
    }

    private static void Age(ref Pixel cell, ref XorShiftRandom rnd)
    {
        cell.lifeTime = rnd.Pick([0, 60, 600, 1100]);
        cell.growStep = (byte)rnd.NextInt(5);
        cell.spoutElement = rnd.Pick<short>([-1, 0, 2, 3]);
        cell.attributeType = (byte)rnd.NextInt(2);
        cell.attributeValue = (short)rnd.NextInt(6);
        cell.growColorSet = rnd.Pick<short>([-7, -1, 4, 30]);
        cell.clone = rnd.Pick<ushort>([0, 2, 9999]);
        cell.food = rnd.Pick<short>([0, 19]);
        cell.moist = (ushort)rnd.NextInt(3);
        cell.temperature = rnd.Pick([-20f, 20f, 170f, 2500f]);
        cell.burnLifetime = rnd.Pick([0, 110]);
        // Any charge above zero counts as charged, so about one aged cell in ten can take its
        // powered routine.
        cell.electricCharge = rnd.Chance(0.1f) ? 1f : 0f;
        cell.SetBurning(rnd.Chance(0.1f));
        cell.SetIsDead(rnd.Chance(0.1f));
    }
}
