/*
 * Pins the cell-by-cell lines of LineUtility.GetPath and the draws that XorShiftRandom makes from
 * seed 1.
 */
using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Tests.Cells;

public class GridUtilityTests
{
    [Theory]
    [InlineData(0, 0, 3, 1, "0,0 1,0 2,1 3,1")]
    [InlineData(0, 0, -1, -3, "0,0 0,-1 -1,-2 -1,-3")]
    [InlineData(4, 4, 4, 4, "4,4")]
    [InlineData(5, 5, 1000, 5, "")]
    [InlineData(5, 5, 5, int.MinValue, "")]
    public void A_path_holds_both_ends_unless_the_end_is_astray(int x1, int y1, int x2, int y2, string expected) =>
        Assert.Equal(expected, string.Join(' ', LineUtility.GetPath(new(x1, y1), new(x2, y2)).Select(p => $"{p.x},{p.y}")));

    [Fact]
    public void A_seed_always_gives_the_same_draws()
    {
        var rnd = new XorShiftRandom(1);

        // Tuple items are evaluated from left to right, so the state is read before the draws
        // change it.
        Assert.Equal((2312421527u, 4516448 / 8388608f, 160), (rnd.State, rnd.NextFloat(), rnd.NextInt(1000)));
    }
}
