/*
 * Steps the simulation on cells of random bits and edge values, such as a save file could bring
 * in. One test passes a mixed world through save and load, then draws and ticks it under eight
 * gravity settings. The other gives each material a small world of its own and checks after every
 * tick that its cells would still load. Both build their cells with WildCell from a fixed seed, so
 * a failure repeats on the next run.
 */
using System.Runtime.InteropServices;
using Grovan.Game.Saving.Files;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Saving;

public class LoadedCellFuzzTests
{
    /// <summary>
    /// The casts to short and byte in WildCell wrap the large entries: 532 becomes 20 as a byte,
    /// and int.MaxValue becomes -1 as a short.
    /// </summary>
    private static readonly int[] Integers =
        [0, 0, 0, 1, 1, 2, 3, -1, 40, 50, 90, 255, 532, short.MaxValue, short.MinValue, int.MaxValue, int.MinValue];

    private static readonly float[] Floats = [0, 0, 20, 20, 20, 1, -1, -273, 5000, float.Epsilon, float.MaxValue, float.MinValue];

    /// <summary>Saving replaces what loading would refuse, so what comes back is just what a file can bring in.</summary>
    [Theory(Timeout = 60_000)]
    [InlineData(1, 0.2)]
    [InlineData(2, 1.0)]
    public async Task Whatever_loads_can_be_stepped_drawn_and_saved_again(int seed, double density) => await Task.Run(() =>
    {
        using var stage = new SlotStage(height: 48);
        var random = new Random(seed);
        for (int gravity = 0; gravity < 8; gravity++)
        {
            foreach (ref Pixel cell in stage.Cells.AsSpan())
                cell = random.NextDouble() < density ? WildCell(random) : default;

            // Each call returns null on success, so the load runs only after a good save and the
            // assertion shows whichever refusal came first.
            Assert.Null(stage.Save() ?? stage.Load());
            // Guards the test itself: if saving replaced most wild cells, the steps below would
            // prove little. At density 0.2 about 1,400 of the 6,912 cells are wild.
            Assert.InRange(stage.Cells.DistinctBy(cell => cell.materialId).Count(), 400, GrovanConfig.ElementCount);

            stage.World.AngleIndex = gravity;
            for (int step = 0; step < 12; step++)
            {
                stage.World.ThermalView = step % 2 == 0;
                stage.World.UpdateTexture();
                stage.World.Tick();
            }

            // WildCell leaves x and y random, so loading must set them from the cell's place and
            // each tick must keep them: index 150 needs x 6 and y 1.
            Assert.DoesNotContain(stage.Cells.Index(), at => at.Item.IsBorder() || at.Index != at.Item.x + at.Item.y * 144);
        }
    });

    /// <summary>A mixture tries each routine too seldom. A cell that steps out of bounds could hang the step after.</summary>
    [Fact]
    public void Every_routine_keeps_a_cell_that_loads_within_the_bounds_of_loading()
    {
        using var stage = new SlotStage(height: 8);
        var random = new Random(1);
        foreach (ElementMaterial material in stage.World.pixelFactory.MaterialMap)
        {
            foreach (ref Pixel cell in stage.Cells.AsSpan())
                cell = StoredCell.Storable(WildCell(random) with { x = cell.x, y = cell.y, materialId = material.id });

            for (int step = 0; step < 2; step++)
            {
                stage.World.Tick();
                Assert.DoesNotContain(stage.Cells, cell => StoredCell.Storable(cell).materialId != cell.materialId);
            }
        }
    }

    /// <summary>Random bits, with the fields that rules branch on drawn from the edges of their ranges.</summary>
    private static Pixel WildCell(Random random)
    {
        Pixel cell = default;
        // Fills the struct's own memory through a one-element span. This must come first, because
        // the assignments below overwrite chosen fields.
        random.NextBytes(MemoryMarshal.AsBytes(new Span<Pixel>(ref cell)));
        int Integer() => Integers[random.Next(Integers.Length)];
        float Float() => Floats[random.Next(Floats.Length)];

        cell.materialId = random.Next(GrovanConfig.ElementCount);
        cell.clone = (ushort)(random.Next(2) * random.Next(GrovanConfig.ElementCount));
        // A border cell is refused on loading, and the random bits could have set that flag.
        cell.SetBorder(false);
        cell.SetHasValue(random.Next(10) > 0);
        (cell.temperature, cell.electricCharge, cell.electricChargeCooldown) = (Float(), Float(), Float());
        (cell.lifeTime, cell.burnLifetime) = (Integer(), Integer());
        (cell.spoutElement, cell.attributeValue, cell.growColorSet) = ((short)Integer(), (short)Integer(), (short)Integer());
        (cell.food, cell.reactionAttributeValue, cell.moist) = ((short)Integer(), (short)Integer(), (ushort)Integer());
        (cell.growStep, cell.attributeType, cell.reactionAttributeType) = ((byte)Integer(), (byte)Integer(), (byte)Integer());
        (cell.flipX, cell.flipY) = ((byte)Integer(), (byte)Integer());
        return cell;
    }
}
