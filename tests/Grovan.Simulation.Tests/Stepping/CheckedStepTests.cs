using System.Collections.Concurrent;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Elements;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Tests.Stepping;

/// <summary>
/// The game's own elements, stepped under the checked step: each at the corners, the edges and the seams between strips,
/// under every gravity and in worlds of three strip widths. GROVAN_FUZZ_SEEDS sets the number of worlds, and
/// GROVAN_FUZZ_REACHES names a file for the table of the farthest access seen by each routine.
/// </summary>
public class CheckedStepTests
{
    private const int StepsPerWorld = 40;

    // Strips of 8, 12, 16, 24 and 10 cells: the narrowest that may run together, those of the preview and the sandbox, and
    // between. Rows of 40 make five strips, rows of 88 a short last one, and columns of 56 a short last one too; strips that
    // do not pair up like these must never run side by side.
    private static readonly (int Width, int Height)[] Sizes = [(48, 40), (72, 48), (96, 88), (144, 96), (56, 48)];

    private static int Seeds => int.Parse(Environment.GetEnvironmentVariable("GROVAN_FUZZ_SEEDS") ?? "48");

    [Fact]
    public void Every_access_of_every_element_stays_within_its_reach_and_clear_of_the_strips_beside_it()
    {
        var faults = new ConcurrentQueue<string>();
        var farthest = new ConcurrentDictionary<Routine, int>();
        int parallelPhases = 0;
        Parallel.For(0, Seeds, seed =>
        {
            CheckedStep check = Run(seed);
            foreach (string fault in check.Faults.Take(3))
                faults.Enqueue($"world {seed}: {fault}");
            foreach ((Routine routine, int distance) in check.FarthestSeen)
                farthest.AddOrUpdate(routine, distance, (_, seen) => Math.Max(seen, distance));
            Interlocked.Add(ref parallelPhases, check.ParallelPhases);
        });

        if (Environment.GetEnvironmentVariable("GROVAN_FUZZ_REACHES") is { Length: > 0 } path)
            File.WriteAllLines(path, ReachTable(farthest));
        Assert.False(farthest.IsEmpty, "the step told the probe of no access: the kernel tells it only in a debug build");
        Assert.Empty(faults);
        Assert.True(parallelPhases > Seeds, $"only {parallelPhases} phases ran side by side");
    }

    [Fact]
    public void An_access_beyond_the_declared_reach_is_caught()
    {
        CheckedStep check = Run(seed: 1, declaredReach: (id, _, _) => id == (int)Id.Sand ? 0 : int.MaxValue, sandOnly: true);

        Assert.Contains(check.Faults, fault => fault.StartsWith("Sand at", StringComparison.Ordinal));
    }

    // Sideways gravity cuts the world into row strips, and a god ray sweeps its column through the rows of all of them.
    [Fact]
    public void Strips_that_meet_are_caught_when_their_jobs_run_side_by_side()
    {
        var world = new SimulationWorld(GameElements.Factory, 48, 32, new Random(3)) { AngleIndex = 2 };
        var check = new CheckedStep(world, (_, _, _) => int.MaxValue) { AssumeParallel = true };
        var rnd = new XorShiftRandom(3);
        for (int x = 0; x < world.Width; x++)
        {
            world.Cells[world.ToFlat(x, 0)] = world.PixelFactory.CreatePixel(x, 0, Id.Sand, ref rnd);
            world.Cells[world.ToFlat(x, world.Height - 1)] = world.PixelFactory.CreatePixel(x, world.Height - 1, Id.GodRay, ref rnd);
        }

        world.Tick(0f);

        Assert.Contains(check.Faults, fault => fault.StartsWith("jobs", StringComparison.Ordinal));
    }

    private static CheckedStep Run(int seed, Func<int, bool, bool, int>? declaredReach = null, bool sandOnly = false)
    {
        (int width, int height) = Sizes[seed % Sizes.Length];
        var world = new SimulationWorld(GameElements.Factory, width, height, new Random(seed))
        {
            AngleIndex = RoundOf(seed) % 8,
        };
        var check = new CheckedStep(world, declaredReach);
        Populate(world, seed, sandOnly);
        for (int step = 0; step < StepsPerWorld; step++)
            world.Tick(step / 60f);
        return check;
    }

    /// <summary>
    /// Ground of elements that stay near, a little of the same in the air, and the subjects of this world at the corners, the
    /// middles of the edges, the seams between strips and at random. Elements that keep the strips serial get worlds of their
    /// own, one in four, so that the others are seen with their strips side by side.
    /// </summary>
    private static void Populate(SimulationWorld world, int seed, bool sandOnly)
    {
        var random = new Random(seed);
        var rnd = new XorShiftRandom((uint)seed + 1);
        Demands[] demands = DemandTable.Build(world.PixelFactory, world.Step);
        Id[] near = [.. GameElements.Ids.Where(id => demands[(int)id] != Demands.SerialStrips)];
        Id[] far = [.. GameElements.Ids.Where(id => demands[(int)id] == Demands.SerialStrips)];

        Id[] palette = sandOnly ? [Id.Sand] : [.. Enumerable.Range(0, 6).Select(_ => near[random.Next(near.Length)])];
        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            if (random.NextDouble() < (cell.y < world.Height * 2 / 5 ? 0.5 : 0.04))
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, palette[random.Next(palette.Length)], ref rnd);
        }

        if (sandOnly)
            return;

        // Every world size sees every element of its kind, whichever way the table sorts them.
        int round = RoundOf(seed), rounds = (Seeds - seed % Sizes.Length + Sizes.Length - 1) / Sizes.Length;
        bool farWorld = round % 4 == 3;
        Id[] pool = farWorld ? far : near;
        (int ordinal, int worldsOfKind) = farWorld ? (round / 4, rounds / 4) : (round - (round + 1) / 4, rounds - rounds / 4);
        int perWorld = Math.Max(12, (int)Math.Ceiling(pool.Length / (double)Math.Max(worldsOfKind, 1)));
        List<Int2> spots = Spots(world, random, perWorld);
        for (int k = 0; k < perWorld; k++)
            Paint(world, spots[k], pool[(ordinal * perWorld + k) % pool.Length], age: random.Next(3) * 150, ref rnd);

        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            if (cell.IsOccupied() && random.NextDouble() < 0.05)
                cell.electricCharge = 1f;
            if (cell.IsOccupied() && random.NextDouble() < 0.05)
                cell.temperature = random.Next(-200, 3000);
        }
    }

    /// <summary>How many worlds of the same size come before this one.</summary>
    private static int RoundOf(int seed) => seed / Sizes.Length;

    private static List<Int2> Spots(SimulationWorld world, Random random, int count)
    {
        int right = world.Width - 1, top = world.Height - 1;
        List<Int2> spots =
        [
            new(0, 0), new(right, 0), new(0, top), new(right, top),
            new(right / 2, 0), new(right / 2, top), new(0, top / 2), new(right, top / 2),
        ];
        for (int seam = world.Step; seam < Math.Max(world.Width, world.Height); seam += world.Step)
            spots.Add(new Int2(Math.Min(seam, right), Math.Min(seam, top)));
        while (spots.Count < count)
            spots.Add(new Int2(random.Next(world.Width), random.Next(world.Height)));
        return [.. spots.OrderBy(_ => random.Next()).Take(count)];
    }

    /// <summary>A blob of three by three, cut by the edge.</summary>
    /// <param name="age">
    /// Its steps of life and of burning, so that what a cell does late in its life, such as bursting, is seen as well.
    /// </param>
    private static void Paint(SimulationWorld world, Int2 centre, Id element, int age, ref XorShiftRandom rnd)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                (int x, int y) = (centre.x + dx, centre.y + dy);
                if (!world.InBounds(x, y))
                    continue;

                ref Pixel cell = ref world.Cells[world.ToFlat(x, y)];
                cell = world.PixelFactory.CreatePixel(x, y, element, ref rnd);
                (cell.lifeTime, cell.burnLifetime) = (cell.lifeTime + age, cell.burnLifetime + age);
            }
        }
    }

    private static IEnumerable<string> ReachTable(ConcurrentDictionary<Routine, int> farthest)
    {
        yield return "| routine | declared | farthest seen |";
        yield return "|---|---|---:|";
        foreach (Routine routine in Enum.GetValues<Routine>())
        {
            string seen = farthest.TryGetValue(routine, out int distance) ? distance.ToString() : "not run";
            yield return $"| {(routine == Routine.None ? "pattern" : routine)} | {RoutineTable.Of(routine).Reach} | {seen} |";
        }
    }
}
