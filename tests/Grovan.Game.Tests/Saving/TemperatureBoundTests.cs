/*
 * Checks the temperature limits of saved cells from two sides. One test saves, loads and steps a
 * world that starts at both extremes; the other checks that the heat in the element data is small
 * enough for float rounding to hold a cell at the limit.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using static Grovan.Game.Saving.Files.StoredCell;

namespace Grovan.Game.Tests.Saving;

/// <summary>What loading takes, play keeps within what loading takes: heat never overflows, and no save has to change it.</summary>
public class TemperatureBoundTests
{
    [Fact]
    public void Every_element_loaded_at_the_ends_of_the_temperatures_stays_within_them_however_long_it_is_stepped()
    {
        using var stage = new SlotStage(height: 24);
        var random = new XorShiftRandom(5);
        foreach (ref Pixel cell in stage.Cells.AsSpan())
        {
            var element = (ElementMaterialId)((cell.x + cell.y * 144) % GrovanConfig.ElementCount);
            // Neighbours along a row or column get opposite extremes, as x + y changes parity: (0,
            // 0) is hottest and (1, 0) coldest.
            cell = stage.World.pixelFactory.CreatePixel(cell.x, cell.y, element, ref random) with
            {
                temperature = (cell.x + cell.y) % 2 == 0 ? MostDegrees : -MostDegrees,
                electricCharge = cell.x % 3 == 0 ? MostCharge : 0,
            };
        }

        // The load runs only if the save gave no message.
        Assert.Null(stage.Save() ?? stage.Load());
        for (int step = 0; step < 3000; step++)
        {
            stage.World.Tick();
            // The comparison is negated so that NaN is caught too, as NaN <= MostDegrees is false.
            Assert.DoesNotContain(stage.Cells, cell => !(Math.Abs(cell.temperature) <= MostDegrees));
        }

        Assert.Contains(stage.Cells, cell => cell.temperature == MostDegrees);
        Assert.Contains(stage.Cells, cell => cell.temperature == -MostDegrees);
    }

    /// <summary>The hand-written rules add at most the blaster's 10000 degrees at once; the data could add any amount.</summary>
    [Fact]
    public void No_reaction_or_blast_of_the_data_changes_a_temperature_by_more_than_the_bound_allows()
    {
        using var stage = new SlotStage();
        ElementMaterial[] materials = stage.World.pixelFactory.MaterialMap;
        float heatOfBlast(ElementMaterial material) => material.explosion * material.explosion / 40f;
        Assert.All(materials, material =>
        {
            Assert.InRange(heatOfBlast(material), 0, MostHeatAtOnce);
            Assert.All(material.reactions, row =>
            {
                Assert.InRange(Math.Abs(row.temp1), 0, MostHeatAtOnce);
                Assert.InRange(Math.Abs(row.temp2), 0, MostHeatAtOnce);
            });
        });
        // Float addition rounds to the nearest value, so adding less than half the gap to the next
        // float changes nothing. Half the gap is a tie, which goes to the even neighbour, as
        // 16777216f + 1f gives 16777216f.
        Assert.Equal(MostHeatAtOnce, (MathF.BitIncrement(MostDegrees) - MostDegrees) / 2);
    }
}
