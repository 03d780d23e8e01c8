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
    private const int LargestBrush = 6;

    // Every element gets a short run, and only the costliest get the long one that is reported.
    private const int Shortlisted = 30;
    private const int ShortRun = 30;
    private const int LongRun = 180;

    private delegate Samples Trial(SimulationWorld world, ElementMaterialId element, int steps);

    public static void Run()
    {
        using var factory = new PixelFactory(ElementLibrary.Load(), Width, Height);
        var world = new SimulationWorld(factory, Width, Height, new Random(1));
        ElementMaterialId[] elements = Enum.GetValues<ElementMaterialId>()[1..];

        // A first pass over the table has the runtime optimise every routine, and not only those of the first elements.
        foreach (ElementMaterialId element in elements)
            FillingHalfTheWorld(world, element, ShortRun / 3);

        PrintCostliest("filling half the world", world, elements, FillingHalfTheWorld);
        PrintCostliest("largest brush held over a hill", world, [.. elements.Where(IsDestructive)], HeldOverAHill, LongRun);

        bool IsDestructive(ElementMaterialId element) =>
            GrovanConfig.IsWeapon(element) || factory.MaterialMap[(int)element].explosion > 0
            || element is ElementMaterialId.DestructionRay or ElementMaterialId.HeatRay or ElementMaterialId.Lightning;
    }

    private static void PrintCostliest(
        string title, SimulationWorld world, ElementMaterialId[] elements, Trial trial, int firstRun = ShortRun)
    {
        var costliest = elements
            .OrderByDescending(element => trial(world, element, firstRun).Median)
            .Take(Shortlisted)
            .Select(element => (Element: element, Samples: trial(world, element, LongRun)))
            .OrderByDescending(result => result.Samples.Median)
            .Take(Listed);

        var table = new MarkdownTable(title, "median ms per step", "95th percentile");
        foreach ((ElementMaterialId element, Samples samples) in costliest)
            table.AddRow(element.ToString(), $"{samples.Median:0.00}", $"{samples.Percentile(95):0.00}");

        table.Print();
    }

    private static Samples FillingHalfTheWorld(SimulationWorld world, ElementMaterialId element, int steps)
    {
        world.ClearAll();
        Paint(world, element, (_, y) => y < Height / 2);
        return Samples.Of(steps, () => world.Tick(0f));
    }

    private static Samples HeldOverAHill(SimulationWorld world, ElementMaterialId element, int steps)
    {
        world.ClearAll();
        Paint(world, ElementMaterialId.Dirt, (x, y) => y < Height / 2 - Math.Abs(x - Width / 2) / 2);

        var samples = new Samples();
        for (int step = 0; step < steps; step++)
        {
            int brushX = step * Width / steps;
            Paint(world, element, (x, y) => float.Hypot(x - brushX, y - Height * 0.6f) <= LargestBrush);
            samples.Measure(1, () => world.Tick(0f));
        }

        return samples;
    }

    /// <summary>Paints the free cells of a shape, as the brush does.</summary>
    private static void Paint(SimulationWorld world, ElementMaterialId element, Func<int, int, bool> covers)
    {
        var rnd = new XorShiftRandom(3);
        foreach (ref Pixel cell in world.Cells.AsSpan())
        {
            if (cell.IsEmpty() && covers(cell.x, cell.y))
                cell = world.PixelFactory.CreatePixel(cell.x, cell.y, element, ref rnd);
        }
    }
}
