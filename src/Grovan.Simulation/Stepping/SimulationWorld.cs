using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

/// <summary>One grid of cells, which can be stepped and turned into colours. Use it from one thread at a time.</summary>
public sealed partial class SimulationWorld
{
    /// <summary>An empty world.</summary>
    /// <param name="random">Gives each step its strip shift and its seeds.</param>
    /// <param name="directions">The neighbour lists and the gravity ring that the jobs use; the game's own by default.</param>
    public SimulationWorld(PixelFactory pixelFactory, int width, int height, Random random, DirectionSet? directions = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        PixelFactory = pixelFactory;
        Directions = directions ?? DirectionSet.Shared;
        Width = width;
        Height = height;
        Step = (int)MathF.Ceiling(width / (float)ColumnStripCount);
        Cells = new Pixel[width * height];
        GrovanJob.Run(new GrovanJob.GenerateEmptyMap(Cells, width), Cells.Length);

        _random = random;
        _demandsByElement = DemandTable.Build(pixelFactory, Step);
        _fullColumnX = [.. Enumerable.Range(0, width)];
        _fullColumnY = [.. Enumerable.Range(0, height)];
        _columnsX = [.. _fullColumnX.Chunk(Step)];
        _columnsY = [.. _fullColumnY.Chunk(Step)];
        _sounds = new SoundCheckContainer[Math.Max(_columnsX.Length, _columnsY.Length)];
        _jobs = [.. _sounds.Select(_ => CreateJob())];
        _executeJob = RunSharedJob;
    }

    public PixelFactory PixelFactory { get; }

    public DirectionSet Directions { get; }

    /// <summary>
    /// Watches every job of a step, which then runs its strips one after another. The world groups them as a busy world with
    /// workers would, and tells the probe which jobs it hands over together. For the checked step of the tests.
    /// </summary>
    internal IStepProbe? Probe { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The cells, index x + y × width with row 0 at the bottom. Whoever writes here keeps each cell's position equal to its
    /// place, its material within the table and its border flag clear.
    /// </summary>
    public Pixel[] Cells { get; }

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public int ToFlat(int x, int y) => x + y * Width;

    /// <summary>A copy of the cell, or a border cell outside the grid.</summary>
    public Pixel GetPixel(int x, int y) => InBounds(x, y) ? Cells[ToFlat(x, y)] : Pixel.BorderAt(x, y);

    /// <summary>Writes the record at its own position, which must be on the grid.</summary>
    public void UpdatePixel(in Pixel pixel) => Cells[ToFlat(pixel.x, pixel.y)] = pixel;

    /// <summary>Makes the record a new cell of another material and writes it.</summary>
    /// <param name="retainTemp">Whether it gets the mean of its old temperature and the new material's.</param>
    public void ChangePixel(ref Pixel pixel, ElementMaterialId newMaterialId, bool retainTemp, ref XorShiftRandom rnd)
    {
        float temperature = pixel.temperature;
        pixel = PixelFactory.CreatePixel(pixel.x, pixel.y, newMaterialId, ref rnd);
        if (retainTemp)
            pixel.temperature = (temperature + pixel.temperature) / 2f;
        UpdatePixel(pixel);
    }

    public void ClearAll() => GrovanJob.Run(new GrovanJob.ClearAllJob(Cells, Width), Cells.Length);

    /// <summary>Fills two buffers of one colour per cell, in the order of <see cref="Cells"/>.</summary>
    public void WriteColors(Span<Color32> colors, Span<Color32> heatGlow) =>
        GrovanJob.Run(new GrovanJob.WriteColorJob(Cells, colors, heatGlow, PixelFactory), Cells.Length);

    /// <summary>The same for the thermal view, whose glow is transparent throughout.</summary>
    public void WriteThermalColors(Span<Color32> colors, Span<Color32> heatGlow) =>
        GrovanJob.Run(new GrovanJob.WriteThermalColorJob(Cells, colors, heatGlow), Cells.Length);
}
