using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Stepping;

public class ThreadingTests
{
    private static readonly Id[] Plain = [Id.Sand, Id.Water, Id.Steam, Id.Hail, Id.Ant, Id.Spider];
    private static readonly Id[] FarReaching = [Id.Lightning, Id.HeatRay, Id.GodRay, Id.C4, Id.Neutron, Id.Bomb];

    public static TheoryData<int> Gravities => [0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(Gravities))]
    public void Workers_give_the_same_cells_in_a_plain_world(int gravity) => AssertSameCells(gravity, height: 48, Plain);

    [Theory]
    [MemberData(nameof(Gravities))]
    public void Workers_give_the_same_cells_with_lightning_rays_and_blasts(int gravity) =>
        AssertSameCells(gravity, height: 48, FarReaching);

    // A blast that a strip's neighbours cannot reach leaves the strips running side by side, and must still come out the same.
    [Theory]
    [MemberData(nameof(Gravities))]
    public void Workers_give_the_same_cells_with_blasts_that_stay_between_strips(int gravity) =>
        AssertSameCells(gravity, height: 64, [Id.Explosion, Id.Sand, Id.Water], width: 96);

    [Theory]
    [InlineData(2, 40)]
    [InlineData(6, 41)]
    public void Workers_give_the_same_cells_when_the_row_strips_do_not_pair_up(int gravity, int height) =>
        AssertSameCells(gravity, height, Plain);

    /// <param name="width">48 is the narrowest world whose strips may run side by side.</param>
    private static void AssertSameCells(int gravity, int height, Id[] sprinkled, int width = 48)
    {
        var table = new TestTable();
        foreach (Id explosive in new[] { Id.C4, Id.Bomb })
        {
            table[explosive].explosion = 7;
            table.AddAction(explosive, 0, 0, Verb.Explode, Id.Sand, Id.Water);
        }

        // Centred next to the cell, it reaches 8 cells: half of a strip of 96 / 6.
        table[Id.Explosion].explosion = 7;
        table.AddAction(Id.Explosion, 1, 0, Verb.Explode, Id.Fire, Id.Sand);

        table[Id.Neutron].reactions = [new() { target = Id.Sand, elem1 = Id.C4, elem2 = Id.Sand }];
        PixelFactory factory = table.Build();

        Assert.True(Play(mainThread: true).AsSpan().SequenceEqual(Play(mainThread: false)));

        Pixel[] Play(bool mainThread)
        {
            var world = new SimulationWorld(factory, width, height, new Random(5)) { AngleIndex = gravity, MainThread = mainThread };
            var rnd = new XorShiftRandom(5);
            void Drop(Id id) => world.UpdatePixel(factory.CreatePixel(rnd.NextInt(width), rnd.NextInt(height), id, ref rnd));

            for (int i = 0; i < 1000; i++)
                Drop(rnd.Pick(Plain));
            for (int step = 0; step < 300; step++)
            {
                Drop(sprinkled[step % sprinkled.Length]);
                world.Tick(step);
            }

            return world.Cells;
        }
    }
}
