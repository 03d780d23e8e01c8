/*
 * Times how long a world full of random cells takes to save and to load again. Run sets up a
 * simulator on a headless host, Fill gives each cell its contents, and Measure times each
 * operation through Finish, which steps the host until the task is over. Save has to be measured
 * before load, which reads back what was saved under the same number.
 */
using Grovan.Engine.Platform.Headless;
using Grovan.Engine.Timing;
using Grovan.Game.Saving;
using Grovan.Game.Saving.Files;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;

namespace Grovan.Benchmarks;

/// <summary>A world in which every cell is a random element at its own temperature, to the disk and back.</summary>
internal static class SavesBenchmark
{
    private const int Height = 200;
    private const int Runs = 21;

    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessPlatform());
        using var factory = new PixelFactory(ElementLibrary.Load(), WorldView.Columns, Height);
        GrovanSimulator world = host.Stage.Root.Attach(new GrovanSimulator(isSilent: true));
        world.SetUp(
            factory,
            DirectionTables.SimpleDirectNeighborCords,
            DirectionTables.DirectNeighborCords,
            DirectionTables.DiagonalNeighborCords,
            DirectionTables.DirectionToSignatureMap,
            DirectionTables.SignatureToDirectionMap);
        world.BuildSimulation(WorldView.Columns, Height);
        Fill(world);

        var recorder = new GrovanRecorder(new Disk());
        var table = new MarkdownTable($"{world.Width} x {world.Height} cells", "ms, first time", "ms, median", "ms, slowest");
        Measure("save", () => recorder.SaveWorld(0, world));
        Measure("load", () => recorder.LoadWorld(0, world));
        table.Print();

        void Measure(string name, Func<Task> work)
        {
            // The first run is kept apart, since it also pays for compiling the code that it
            // reaches.
            Samples first = Samples.Of(1, () => Finish(host, work));
            Samples later = Samples.Of(Runs, () => Finish(host, work));
            table.AddRow(name, $"{first.Median:F0}", $"{later.Median:F0}", $"{later.Percentile(100):F0}");
        }
    }

    private static void Fill(GrovanSimulator world)
    {
        var random = new XorShiftRandom(1);
        foreach (ref Pixel cell in world.pixelBuffer.AsSpan())
        {
            // Adding 1 to a draw from one fewer keeps id 0 out.
            cell = world.pixelFactory.CreatePixel(cell.x, cell.y, 1 + random.NextInt(GrovanConfig.ElementCount - 1), ref random);
            cell.temperature += random.NextFloat();
            cell.lifeTime = random.NextInt(10_000);
        }

        world.UpdateTexture();
    }

    /// <summary>
    /// Turns an asynchronous operation into one blocking call that Samples can time. The times
    /// include the host's steps, and an error is thrown so that a failed run yields no figure.
    /// </summary>
    private static void Finish(HeadlessHost host, Func<Task> work)
    {
        Sequence flow = Flow.Start(work);
        host.StepUntil(() => !flow.IsRunning);
        if (host.Platform.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException(error);
    }
}
