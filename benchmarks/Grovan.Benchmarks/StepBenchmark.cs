/*
 * Times the simulation step and the two colour passes on a world of 144 by 200 cells. Run warms up
 * on the mixed scene, then has TimeSteps play each scene twice, on one thread and with workers,
 * and last times the colour passes on a mixed world that stands still. All of it shares one world,
 * so Paint has to reset the cells before each measurement.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Benchmarks;

/// <summary>The bare kernel on a fixed table of sand, water and steam, so that its figures ignore the game's data.</summary>
internal static class StepBenchmark
{
    private const int Width = 144;
    private const int Height = 200;

    // Each round starts the scene afresh, or "mixed" would be timed long after it has settled into layers.
    private const int Rounds = 5;
    private const int StepsPerRound = 100;

    private static readonly ElementMaterialId[] Mixture = [Empty, Sand, Water, Steam];

    /// <summary>
    /// Each delegate is given a cell's row and a random generator. The last scene must stay the
    /// mixed one, as Run picks it by position for the warm-up and the colour passes.
    /// </summary>
    private static readonly Scene[] Scenes =
    [
        new("empty", (_, _) => Empty),
        new("half sand", (y, _) => y < Height / 2 ? Sand : Empty),
        new("half water", (y, _) => y < Height / 2 ? Water : Empty),
        new("full water", (_, _) => Water),
        new("mixed", (_, random) => Mixture[random.Next(Mixture.Length)]),
    ];

    public static void Run()
    {
        using var factory = new PixelFactory(Enum.GetValues<ElementMaterialId>().Select(CreateAsset), Width, Height);
        var world = new SimulationWorld(factory, Width, Height, new Random(1));
        var colors = new Color32[Width * Height];
        var glow = new Color32[Width * Height];
        void WriteColors() => world.WriteColors(colors, glow);
        void WriteThermalColors() => world.WriteThermalColors(colors, glow);

        Paint(world, Scenes[^1]);
        Samples.WarmUp(() =>
        {
            // Switching on each pass warms up the stepping with and without workers, as both are
            // timed below.
            world.MainThread = !world.MainThread;
            world.Tick(0f);
            WriteColors();
            WriteThermalColors();
        });

        var steps = new MarkdownTable("scene", "ms per step, one thread", "ms per step, workers", "bytes per step, one thread");
        foreach (Scene scene in Scenes)
        {
            // The bytes are reported for this run alone, because Samples counts only what the
            // calling thread allocates.
            Samples alone = TimeSteps(world, scene, mainThread: true);
            Samples shared = TimeSteps(world, scene, mainThread: false);
            steps.AddRow(scene.Name, $"{alone.Median:0.000}", $"{shared.Median:0.000}", $"{alone.BytesPerRun:0.#}");
        }

        steps.Print();

        // The timed steps have moved the cells on, so the mixture is painted afresh.
        Paint(world, Scenes[^1]);
        var passes = new MarkdownTable("colour pass, mixed", "ms", "bytes");
        (string, Action)[] views = [("normal", WriteColors), ("thermal", WriteThermalColors)];
        foreach ((string view, Action write) in views)
        {
            Samples samples = Samples.Of(Rounds * StepsPerRound, write);
            passes.AddRow(view, $"{samples.Median:0.000}", $"{samples.BytesPerRun:0.#}");
        }

        passes.Print();
    }

    private static Samples TimeSteps(SimulationWorld world, Scene scene, bool mainThread)
    {
        world.MainThread = mainThread;
        var samples = new Samples();
        for (int round = 0; round < Rounds; round++)
        {
            // Painting stays outside the timed action. Five rounds of 100 steps give 500 samples.
            Paint(world, scene);
            samples.Measure(StepsPerRound, () => world.Tick(0f));
        }

        return samples;
    }

    private static void Paint(SimulationWorld world, Scene scene)
    {
        // Fixed seeds give every painting of a scene the same cells, so the two thread settings
        // start from equal worlds.
        var random = new Random(2);
        var rnd = new XorShiftRandom(3);
        world.ClearAll();
        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            if (scene.ElementInRow(cell.y, random) is not Empty and var element)
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, element, ref rnd);
        }
    }

    /// <summary>
    /// Only three ids get their own kind and density; the others become solids of density 1, so the
    /// table covers the whole enum.
    /// </summary>
    private static ElementMaterialSO CreateAsset(ElementMaterialId id)
    {
        var asset = new ElementMaterialSO { Name = id.ToString(), startTemperature = 20f };
        (asset.concreteBehaviourType, asset.pixelState, asset.density) = id switch
        {
            Sand => (ConcreteBehaviourType.Powder, PixelState.Powder, 1600f),
            Water => (ConcreteBehaviourType.Liquid, PixelState.Liquid, 1000f),
            Steam => (ConcreteBehaviourType.Gas, PixelState.Gas, 0.6f),
            _ => (ConcreteBehaviourType.Solid, PixelState.Solid, 1f),
        };
        return asset;
    }

    private sealed record Scene(string Name, Func<int, Random, ElementMaterialId> ElementInRow);
}
