using Grovan.Simulation.Cells;
using Grovan.Simulation.Elements;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Benchmarks;

/// <summary>The game's own elements at their most demanding, to find the data that could make a frame late.</summary>
internal static class ElementsBenchmark
{
    private const int Width = 144;
    private const int Height = 200;
    private const int Listed = 10;

    // Every element gets a short run, and only the costliest get the long one that is reported.
    private const int Shortlisted = 30;
    private const int ShortRun = 30;
    private const int LongRun = 180;

    public static void Run()
    {
        using var factory = new PixelFactory(ElementLibrary.Load(), Width, Height);
        var world = new SimulationWorld(factory, Width, Height, new Random(1));
        ElementMaterialId[] elements = Enum.GetValues<ElementMaterialId>()[1..];

        // A first pass over the table has the runtime optimise every routine, and not only those of the first elements.
        foreach (ElementMaterialId element in elements)
            FillingHalfTheWorld(world, element, ShortRun / 3);

        var costliest = elements
            .OrderByDescending(element => FillingHalfTheWorld(world, element, ShortRun).Median)
            .Take(Shortlisted)
            .Select(element => (Element: element, Samples: FillingHalfTheWorld(world, element, LongRun)))
            .OrderByDescending(result => result.Samples.Median)
            .Take(Listed);

        var table = new MarkdownTable("filling half the world", "median ms per step", "95th percentile");
        foreach ((ElementMaterialId element, Samples samples) in costliest)
            table.AddRow(element.ToString(), $"{samples.Median:0.00}", $"{samples.Percentile(95):0.00}");

        table.Print();
    }

    private static Samples FillingHalfTheWorld(SimulationWorld world, ElementMaterialId element, int steps)
    {
        world.ClearAll();
        var rnd = new XorShiftRandom(3);
        foreach (ref Pixel cell in world.Cells.AsSpan(0, Width * Height / 2))
            cell = world.PixelFactory.CreatePixel(cell.x, cell.y, element, ref rnd);

        return Samples.Of(steps, () => world.Tick(0f));
    }
}
