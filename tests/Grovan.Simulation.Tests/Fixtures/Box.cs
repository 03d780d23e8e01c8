using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Fixtures;

/// <summary>
/// A small world drawn as text, top row first with a slash between rows. A dot is a free cell, <c>#</c> rock, <c>s</c> sand,
/// <c>d</c> dirt, <c>w</c> water and <c>g</c> steam; <c>X</c>, <c>Y</c> and <c>Z</c> are the elements that a test names.
/// </summary>
internal sealed class Box
{
    private const string Symbols = "XYZ#sdwg";

    public XorShiftRandom Rnd = new(1);

    private readonly Id?[] _legend;

    public Box(TestTable table, string picture, Id? x = null, Id? y = null, Id? z = null)
    {
        string[] rows = picture.Split('/');
        _legend = [x, y, z, Id.Rock, Id.Sand, Id.Dirt, Id.Water, Id.Steam];
        World = new SimulationWorld(table.Build(), rows[0].Length, rows.Length, new Random(1));
        Job = new GrovanSimulationJob
        {
            PixelFactory = World.PixelFactory,
            Buffer = World.Cells,
            BufferWidth = World.Width,
            BufferHeight = World.Height,
            YMax = World.Height,
            xIndexes = [.. Enumerable.Range(0, World.Width)],
            yIndexes = [.. Enumerable.Range(0, World.Height)],
            Step = 24,
        };
        foreach (Pixel cell in World.Cells)
        {
            if (rows[^(cell.y + 1)][cell.x] is not '.' and var symbol)
                Put(cell.x, cell.y, _legend[Symbols.IndexOf(symbol)]!.Value);
        }
    }

    public SimulationWorld World { get; }

    /// <summary>One job over the whole box, with the strip width of a full-size world.</summary>
    public GrovanSimulationJob Job { get; }

    public SoundCheckContainer Sounds => Job.SoundCheckContainerBuffer[0];

    /// <summary>An element outside the legend shows as a question mark.</summary>
    public string Picture =>
        string.Join('/', World.Cells.Chunk(World.Width).Reverse().Select(row => string.Concat(row.Select(SymbolOf))));

    public ref Pixel this[int x, int y] => ref World.Cells[World.ToFlat(x, y)];

    /// <summary>The picture of a box whose lowest rows are all one symbol.</summary>
    public static string Ground(int width, int height, int depth = 0, char symbol = '#') =>
        string.Join('/', Enumerable.Range(0, height).Select(row => new string(row < height - depth ? '.' : symbol, width)));

    public ref Pixel Put(int x, int y, Id element)
    {
        this[x, y] = World.PixelFactory.CreatePixel(x, y, element, ref Rnd);
        return ref this[x, y];
    }

    public Pixel[] All(Id element) => [.. World.Cells.Where(cell => cell.Holds(element))];

    public int Count(Id element) => All(element).Length;

    /// <summary>Runs whole steps, the weapons first and then everything else.</summary>
    public Box Run(int steps = 1)
    {
        for (int step = 0; step < steps; step++)
        {
            GrovanJob.Run(new GrovanJob.ResetPixelJob(World.Cells), World.Cells.Length);
            RunPass(GrovanConfig.WeaponPass);
            RunPass(GrovanConfig.StripPass);
        }

        return this;
    }

    /// <summary>Fails when the goal is not reached in time.</summary>
    public Box RunUntil(Func<bool> goal, int maxSteps = 20_000)
    {
        for (int step = 0; step < maxSteps && !goal(); step++)
            Run();
        Assert.True(goal(), $"Still not there after {maxSteps} steps: {Picture}");
        return this;
    }

    /// <summary>How many draws an action takes from <see cref="Rnd"/>.</summary>
    public int CountDraws(Action action)
    {
        XorShiftRandom replay = Rnd;
        action();
        int draws = 0;
        for (; replay.State != Rnd.State; draws++)
            replay.NextFloat();
        return draws;
    }

    private void RunPass(int streamPass)
    {
        Job.StreamPass = streamPass;
        Job.RandomSeed++;
        Job.Execute();
    }

    private char SymbolOf(Pixel cell) =>
        cell.IsEmpty() ? '.' : Array.IndexOf(_legend, (Id)cell.materialId) is >= 0 and int index ? Symbols[index] : '?';
}
