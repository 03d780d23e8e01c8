using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Elements;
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

    // Fireworks lit by the fire burst between the strips of a world as wide as the game's, and their embers bounce about.
    [Theory]
    [MemberData(nameof(Gravities))]
    public void Workers_give_the_same_cells_with_the_game_s_fireworks(int gravity)
    {
        Id[] sprinkled = [Id.Firework, Id.Firework, Id.Fire, Id.Gunpowder, Id.ColorSand, Id.FwEmber];
        Demands[] demands = DemandTable.Build(GameElements.Factory, stripWidth: 24);
        Assert.All(sprinkled, id => Assert.Equal(Demands.None, demands[(int)id]));

        Id[] ground = [Id.Sand, Id.Water, Id.Firework];
        Assert.True(AssertSameCells(GameElements.Factory, gravity, height: 48, ground, sprinkled, width: 144));
    }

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
        AssertSameCells(factory, gravity, height, Plain, sprinkled, width);
    }

    /// <returns>Whether a firework burst.</returns>
    private static bool AssertSameCells(PixelFactory factory, int gravity, int height, Id[] ground, Id[] sprinkled, int width)
    {
        bool burst = false;
        Assert.True(Play(mainThread: true).AsSpan().SequenceEqual(Play(mainThread: false)));
        return burst;

        Pixel[] Play(bool mainThread)
        {
            var world = new SimulationWorld(factory, width, height, new Random(5)) { AngleIndex = gravity, MainThread = mainThread };
            var rnd = new XorShiftRandom(5);
            void Drop(Id id) => world.UpdatePixel(factory.CreatePixel(rnd.NextInt(width), rnd.NextInt(height), id, ref rnd));

            // Workers only take a world that is at least a quarter full.
            for (int i = 0; i < width * height / 2; i++)
                Drop(rnd.Pick(ground));
            for (int step = 0; step < 300; step++)
            {
                Drop(sprinkled[step % sprinkled.Length]);
                foreach (SoundCheckContainer sounds in world.Tick(step))
                    burst |= sounds.hasFirework != 0;
            }

            return world.Cells;
        }
    }
}
