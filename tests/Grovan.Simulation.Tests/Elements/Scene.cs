using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>
/// A small seeded world of the game's own elements, to paint, run and look at. Row 0 is the floor.
/// Blasts and lightning reach a sixth of its width, so a scene with big ones needs the game's width of 144.
/// </summary>
internal sealed class Scene(int width = Scene.DefaultSize, int height = Scene.DefaultSize, PixelFactory? factory = null, int seed = 1)
{
    public const int DefaultSize = 48;

    private const int StepsPerSecond = 60;

    private XorShiftRandom _brush = new((uint)seed);
    private int _steps;

    public SimulationWorld World { get; } = new(factory ?? GameElements.Factory, width, height, new Random(seed));

    public ref Pixel this[int x, int y] => ref World.Cells[World.ToFlat(x, y)];

    /// <summary>Paints a block over whatever is there, from its lower left corner.</summary>
    public Scene Fill(ElementMaterialId element, int x, int y, int columns = 1, int rows = 1, float? temperature = null)
    {
        for (var row = y; row < y + rows; row++)
        {
            for (var column = x; column < x + columns; column++)
            {
                var cell = World.PixelFactory.CreatePixel(column, row, element, ref _brush);
                cell.temperature = temperature ?? cell.temperature;
                World.UpdatePixel(cell);
            }
        }

        return this;
    }

    /// <summary>Paints a band from wall to wall.</summary>
    public Scene Layer(ElementMaterialId element, int y, int rows, float? temperature = null) =>
        Fill(element, 0, y, World.Width, rows, temperature);

    /// <summary>Holds a small brush at one place while the world runs: like the player's, it paints free cells only.</summary>
    public Scene Pour(ElementMaterialId element, int x, int y, float seconds)
    {
        const int Radius = 2;
        for (var step = 0; step < seconds * StepsPerSecond; step++)
        {
            for (var row = y - Radius; row <= y + Radius; row++)
            {
                for (var column = x - Radius; column <= x + Radius; column++)
                {
                    if (World.GetPixel(column, row).IsEmpty())
                        Fill(element, column, row);
                }
            }

            Step();
        }

        return this;
    }

    public Scene Step()
    {
        World.Tick(_steps++ / (float)StepsPerSecond);
        return this;
    }

    public Scene Run(float seconds)
    {
        RunUntil(() => false, seconds);
        return this;
    }

    /// <summary>Steps until the condition holds, and says whether it did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var step = 0; step < seconds * StepsPerSecond && !condition(); step++)
            Step();

        return condition();
    }

    /// <summary>Steps until the element is in the world, and fails with what is there instead if it never is.</summary>
    public Scene Expect(ElementMaterialId element, float withinSeconds, int atLeast = 1)
    {
        if (!RunUntil(() => Count(element) >= atLeast, withinSeconds))
            Assert.Fail($"Expected {atLeast} {element} within {withinSeconds} s, but there is {this}");

        return this;
    }

    /// <summary>Steps until the element has left the world, and fails if it never does.</summary>
    public Scene ExpectGone(ElementMaterialId element, float withinSeconds, int atMost = 0)
    {
        if (!RunUntil(() => Count(element) <= atMost, withinSeconds))
            Assert.Fail($"Expected at most {atMost} {element} within {withinSeconds} s, but there is {this}");

        return this;
    }

    public int Count(ElementMaterialId element)
    {
        var count = 0;
        foreach (ref var cell in World.Cells.AsSpan())
            count += cell.Holds(element) ? 1 : 0;

        return count;
    }

    public IEnumerable<Pixel> CellsOf(ElementMaterialId element) => World.Cells.Where(cell => cell.Holds(element));

    /// <summary>A census, such as "120 Water, 3 Steam".</summary>
    public override string ToString() => string.Join(", ", World.Cells
        .Where(cell => !cell.IsEmpty())
        .CountBy(cell => (ElementMaterialId)cell.materialId)
        .Select(count => $"{count.Value} {count.Key}")
        .DefaultIfEmpty("nothing"));
}
