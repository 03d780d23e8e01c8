/*
 * Runs one world on a test stage through the recorder's save, load and delete of slot 0, from
 * plain synchronous test code. The constructor builds the world, and tests then change it through
 * Fill or Cells. Each recorder call goes through Finish, which steps the host until the
 * asynchronous work has ended and turns an expected failure into its message.
 */
using Grovan.Engine.Timing;
using Grovan.Game.Saving;
using Grovan.Game.Saving.Files;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Saving;

/// <summary>A low world alone on a stage, saved into and loaded from slot 0.</summary>
internal sealed class SlotStage : TestHost
{
    private static readonly PixelFactory Factory = new(GameContent.Load().Elements, WorldView.Columns, 1);

    public SlotStage(int height = 3) => Build(height);

    public GrovanSimulator World { get; private set; } = null!;

    public Pixel[] Cells => World.pixelBuffer;

    public string Saves => Path.Combine(Platform.DataFolder, "Saves");

    public string PathOf(string file) => Path.Combine(Saves, "SaveSlot0", file);

    /// <summary>Replaces the world by an empty one.</summary>
    public void Build(int height)
    {
        World = Stage.Root.Attach(new GrovanSimulator(isSilent: true));
        World.SetUp(
            Factory,
            DirectionTables.SimpleDirectNeighborCords,
            DirectionTables.DirectNeighborCords,
            DirectionTables.DiagonalNeighborCords,
            DirectionTables.DirectionToSignatureMap,
            DirectionTables.SignatureToDirectionMap);
        World.BuildSimulation(WorldView.Columns, height);
    }

    /// <returns>A copy of the new cells.</returns>
    public Pixel[] Fill(ElementMaterialId element)
    {
        // The seed is fixed, so each call starts from the same random sequence.
        var random = new XorShiftRandom(1);
        foreach (ref Pixel cell in Cells.AsSpan())
            cell = Factory.CreatePixel(cell.x, cell.y, element, ref random);

        // The spread makes a new array, which a later load into Cells can be compared with.
        return [.. Cells];
    }

    /// <returns>Why it failed, or null.</returns>
    public string? Save(Disk? disk = null) => Finish(() => new GrovanRecorder(disk ?? new Disk()).SaveWorld(0, World));

    /// <inheritdoc cref="Save"/>
    public string? Load() => Finish(() => new GrovanRecorder(new Disk()).LoadWorld(0, World));

    /// <inheritdoc cref="Save"/>
    public string? Delete(Disk disk) => Finish(() => new GrovanRecorder(disk).DeleteWorld(0));

    private string? Finish(Func<Task> work)
    {
        Exception? failure = null;
        // The exception is kept in a local, so failing work still ends the flow and the wait below
        // returns.
        Sequence flow = Flow.Start(async () => failure = await Record.ExceptionAsync(work));
        StepUntil(() => !flow.IsRunning);
        // An IOException, or a type derived from it, becomes a message; any other exception fails
        // the test here.
        return failure is null ? null : Assert.IsType<IOException>(failure, exactMatch: false).Message;
    }
}
