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
/// under every gravity and in worlds of five strip widths, and the elements of each routine many times over on a stage of
/// their own. GROVAN_FUZZ_SEEDS sets the number of worlds, and GROVAN_FUZZ_REACHES names a file for the table of the
/// farthest access seen by each routine.
/// </summary>
public class CheckedStepTests
{
    private const int StepsPerWorld = 40;

    // Strips of 8, 12, 16, 24 and 10 cells: the narrowest that may run together, those of the preview and the sandbox, and
    // between. Rows of 40 make five strips, rows of 88 a short last one, and columns of 56 a short last one too; strips that
    // do not pair up like these must never run side by side.
    private static readonly (int Width, int Height)[] Sizes = [(48, 40), (72, 48), (96, 88), (144, 96), (56, 48)];

    private const int StageWidth = 72;
    private const int StageHeight = 48;
    private const int PlacementsPerStage = 30;

    /// <summary>One under each gravity.</summary>
    private const int StagesPerRoutine = 8;

    private static readonly Id[] StageGround = [Id.Sand, Id.Dirt, Id.Water, Id.Rock, Id.Wood, Id.Gravel];

    /// <summary>Routines that nothing here drives as far as their entries say, and how they get there.</summary>
    private static readonly Dictionary<Routine, string> Unreached = new()
    {
        [Routine.Proton] = "4 only when its bounce turns it into an element whose pattern moves: its own pattern moves nothing",
    };

    private static int Seeds => int.Parse(Environment.GetEnvironmentVariable("GROVAN_FUZZ_SEEDS") ?? "48");

    /// <summary>The worlds and the stages, stepped once for the tests that read them.</summary>
    private static readonly Lazy<Sweep> Swept = new(Sweep.Run);

    [DebugOnlyFact]
    public void Every_access_of_every_element_stays_within_its_reach_and_clear_of_the_strips_beside_it()
    {
        Sweep sweep = Swept.Value;

        if (Environment.GetEnvironmentVariable("GROVAN_FUZZ_REACHES") is { Length: > 0 } path)
            File.WriteAllLines(path, ReachTable(sweep.Farthest));
        Assert.False(sweep.Farthest.IsEmpty, "the step told the probe of no access: the kernel tells it only in a debug build");
        Assert.Empty(sweep.Faults);
        Assert.True(sweep.ParallelPhases > Seeds, $"only {sweep.ParallelPhases} phases ran side by side");
    }

    // A reach that the table understates fails the sweep only where the routine goes that far, so it must go that far.
    [DebugOnlyFact]
    public void Every_routine_is_seen_to_reach_as_far_as_its_entry_says()
    {
        Sweep sweep = Swept.Value;

        string[] shortOfReach =
        [
            .. Enum.GetValues<Routine>()
                .Where(routine => IsStaged(routine) && !Unreached.ContainsKey(routine))
                .Where(routine => sweep.Farthest.GetValueOrDefault(routine) < Declared(routine))
                .Select(routine => $"{routine} may reach {Declared(routine)}, seen {sweep.Farthest.GetValueOrDefault(routine)}"),
        ];
        Assert.True(shortOfReach.Length == 0, $"nothing drove these as far: {string.Join("; ", shortOfReach)}");
    }

    [DebugOnlyFact]
    public void An_access_beyond_the_declared_reach_is_caught()
    {
        CheckedStep check = Run(seed: 1, declaredReach: (id, _, _) => id == (int)Id.Sand ? 0 : int.MaxValue, sandOnly: true);

        Assert.Contains(check.Faults, fault => fault.StartsWith("Sand at", StringComparison.Ordinal));
    }

    // Strips of 8 leave each other a margin of 4 cells: a turn that may reach 5 fails there, though sand never goes so far.
    [DebugOnlyFact]
    public void A_turn_that_may_reach_past_the_margin_between_strips_is_caught_though_no_two_cells_meet()
    {
        CheckedStep check = Run(seed: 0, declaredReach: (id, _, _) => id == (int)Id.Sand ? 5 : 0, sandOnly: true);

        Assert.Contains(check.Faults, fault => fault.Contains("may reach 5 cells", StringComparison.Ordinal));
        Assert.DoesNotContain(check.Faults, fault => fault.StartsWith("jobs", StringComparison.Ordinal));
    }

    // Sideways gravity cuts the world into row strips, and a god ray sweeps its column through the rows of all of them.
    [DebugOnlyFact]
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
        var random = new Random(seed);
        var rnd = new XorShiftRandom((uint)seed + 1);
        if (sandOnly)
        {
            Lay(world, [Id.Sand], random, ref rnd);
        }
        else
        {
            (Id[] palette, Id[] subjects) = Cast(world, seed, random);
            Lay(world, palette, random, ref rnd);
            Place(world, subjects, random, ref rnd);
        }

        Play(world);
        return check;
    }

    /// <summary>
    /// A world of the preview's width, whose strips of 12 carry out the bursts that fit a strip, with a ground of common
    /// matter and the elements of one routine set about it many times over.
    /// </summary>
    private static CheckedStep Stage(Routine routine, int seed)
    {
        var world = new SimulationWorld(GameElements.Factory, StageWidth, StageHeight, new Random(seed))
        {
            AngleIndex = seed % StagesPerRoutine,
        };
        var check = new CheckedStep(world);
        var random = new Random(seed);
        var rnd = new XorShiftRandom((uint)seed + 1);
        Id[] elements = ElementsOf(routine);
        Lay(world, StageGround, random, ref rnd);
        Place(world, [.. Enumerable.Range(0, PlacementsPerStage).Select(k => elements[k % elements.Length])], random, ref rnd);
        Play(world);
        return check;
    }

    /// <summary>The routines that a stage can show: those of game elements whose reach the table bounds.</summary>
    private static bool IsStaged(Routine routine) =>
        routine != Routine.None && !RoutineTable.Of(routine).Reach.IsWholeGrid && ElementsOf(routine).Length > 0;

    private static Id[] ElementsOf(Routine routine) =>
    [
        .. GameElements.Ids.Where(id => GameElements.Factory.MaterialMap[(int)id] is var material
            && (material.concreteBehaviourType == routine || material.methodPoweredConcreteBehaviourType == routine)),
    ];

    /// <summary>How far the table says that the routine itself may reach, in a stage's strips.</summary>
    private static int Declared(Routine routine)
    {
        Reach reach = RoutineTable.Of(routine).Reach;
        int range = reach.BlastFitsStrip ? Math.Min(reach.BlastRange, StageWidth / 6 - 1) : reach.BlastRange;
        int blast = reach.BlastRange > 0 ? reach.BlastFrom + range : 0;
        int pattern = reach.RunsPattern ? reach.PatternFrom + TurnReach.PatternReach : 0;
        return Math.Max(reach.Cells, Math.Max(blast, pattern));
    }

    private static void Play(SimulationWorld world)
    {
        for (int step = 0; step < StepsPerWorld; step++)
            world.Tick(step / 60f);
    }

    /// <summary>
    /// Ground of elements that stay near, and the subjects of this world. Elements that keep the strips serial get worlds of
    /// their own, one in four, so that the others are seen with their strips side by side.
    /// </summary>
    private static (Id[] Palette, Id[] Subjects) Cast(SimulationWorld world, int seed, Random random)
    {
        Demands[] demands = DemandTable.Build(world.PixelFactory, world.Step);
        Id[] near = [.. GameElements.Ids.Where(id => demands[(int)id] != Demands.SerialStrips)];
        Id[] far = [.. GameElements.Ids.Where(id => demands[(int)id] == Demands.SerialStrips)];
        Id[] palette = [.. Enumerable.Range(0, 6).Select(_ => near[random.Next(near.Length)])];

        // Every world size sees every element of its kind, whichever way the table sorts them.
        int round = RoundOf(seed), rounds = (Seeds - seed % Sizes.Length + Sizes.Length - 1) / Sizes.Length;
        bool farWorld = round % 4 == 3;
        Id[] pool = farWorld ? far : near;
        (int ordinal, int worldsOfKind) = farWorld ? (round / 4, rounds / 4) : (round - (round + 1) / 4, rounds - rounds / 4);
        int perWorld = Math.Max(12, (int)Math.Ceiling(pool.Length / (double)Math.Max(worldsOfKind, 1)));
        return (palette, [.. Enumerable.Range(0, perWorld).Select(k => pool[(ordinal * perWorld + k) % pool.Length])]);
    }

    /// <summary>Ground from the palette in the lower two fifths, and a little of the same in the air.</summary>
    private static void Lay(SimulationWorld world, Id[] palette, Random random, ref XorShiftRandom rnd)
    {
        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            if (random.NextDouble() < (cell.y < world.Height * 2 / 5 ? 0.5 : 0.04))
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, palette[random.Next(palette.Length)], ref rnd);
        }
    }

    /// <summary>
    /// The subjects at the corners, the middles of the edges, the seams between strips and at random, of various ages; then
    /// a few cells charged and a few heated, subjects and ground alike.
    /// </summary>
    private static void Place(SimulationWorld world, Id[] subjects, Random random, ref XorShiftRandom rnd)
    {
        List<Int2> spots = Spots(world, random, subjects.Length);
        for (int k = 0; k < subjects.Length; k++)
            Paint(world, spots[k], subjects[k], age: random.Next(3) * 150, ref rnd);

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

    /// <summary>What the checked step saw of the worlds and the stages, together.</summary>
    private sealed class Sweep
    {
        private readonly ConcurrentQueue<string> _faults = new();
        private int _parallelPhases;

        public IReadOnlyCollection<string> Faults => _faults;

        /// <summary>The farthest access seen from the acting cell, by routine.</summary>
        public ConcurrentDictionary<Routine, int> Farthest { get; } = new();

        public int ParallelPhases => _parallelPhases;

        public static Sweep Run()
        {
            var sweep = new Sweep();
            Routine[] staged = [.. Enum.GetValues<Routine>().Where(IsStaged)];
            int stages = staged.Length * StagesPerRoutine;
            Parallel.For(0, Seeds + stages, index =>
            {
                if (index < Seeds)
                {
                    sweep.Add($"world {index}", CheckedStepTests.Run(index));
                }
                else
                {
                    int stage = index - Seeds;
                    Routine routine = staged[stage / StagesPerRoutine];
                    sweep.Add($"{routine}'s stage {stage % StagesPerRoutine}", Stage(routine, stage));
                }
            });
            return sweep;
        }

        private void Add(string name, CheckedStep check)
        {
            foreach (string fault in check.Faults.Take(3))
                _faults.Enqueue($"{name}: {fault}");
            foreach ((Routine routine, int distance) in check.FarthestSeen)
                Farthest.AddOrUpdate(routine, distance, (_, seen) => Math.Max(seen, distance));
            Interlocked.Add(ref _parallelPhases, check.ParallelPhases);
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
