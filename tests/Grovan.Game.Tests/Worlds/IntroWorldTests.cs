/*
 * Checks the world that plays behind the home screen: how it starts, where it paints and how its
 * bursts fade. Each test makes its own TestGame, takes the GrovanIntroRunner from it and lets time
 * pass in steps. The results come from the runner's cell buffer through Cells, which reads the
 * buffer afresh at each use.
 */
using Grovan.Game.Worlds.Intro;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Worlds;

public class IntroWorldTests
{
    [Fact]
    public void Every_return_home_begins_with_three_bare_hills_and_nothing_is_painted_meanwhile()
    {
        using var game = new TestGame();
        GrovanIntroRunner intro = game.Get<GrovanIntroRunner>();
        game.StepSeconds(1.2);
        game.EnterSandbox();
        // The spread copies the cells, so the comparison is with the state at this moment and not
        // with the live buffer.
        Pixel[] left = [.. intro.Simulator.pixelBuffer];
        game.StepSeconds(3);
        Assert.Equal(left, intro.Simulator.pixelBuffer);

        game.Click("Open menu");
        game.Click("Return home");
        game.Click("Home confirm/Yes");
        game.StepUntil(() => game.IsShown("Home"));

        Assert.Equal(233, intro.Simulator.Height);
        // Valleys at columns 0, 48 and 96 reach row 30, and the peaks at 24, 72 and 120 reach row
        // 69.
        Assert.Equal(
            [30, 69, 30, 69, 30, 69],
            Enumerable.Range(0, 6).Select(i => Cells(intro).Where(cell => cell.x == 24 * i).Max(cell => cell.y)));
        Assert.All(Cells(intro), cell => Assert.Equal((int)ElementMaterialId.Sand, cell.materialId));
    }

    [Fact]
    public void Each_list_is_painted_in_its_own_band()
    {
        using var game = new TestGame();
        GrovanIntroRunner intro = game.Get<GrovanIntroRunner>();
        // Painting goes on while the simulation is paused, and what is painted keeps its row.
        intro.IsPaused = true;
        game.StepSeconds(5);

        IntroElements lists = IntroElements.Standard;
        int top = intro.Simulator.Height;
        AssertBand(lists.NatureMats, 75, 94);
        // The destruction list shares elements with the cloud list, so they are left out here, and
        // the cloud check below ignores rows under its own band.
        AssertBand([.. lists.DestructionMats.Except(lists.CloudMats)], top - 55, top - 16);
        AssertBand(lists.CloudMats, top - 15, top - 5, fromRow: top - 15);
        Assert.Contains(Cells(intro), cell => cell is { x: 48, y: >= 45 and <= 74 });
        Assert.Equal(139, Cells(intro).Where(cell => cell.y == top - 10).Max(cell => cell.x));

        void AssertBand(ElementMaterialId[] list, int lowest, int highest, int fromRow = 0)
        {
            Pixel[] painted =
                [.. Cells(intro).Where(cell => cell.y >= fromRow && list.Contains((ElementMaterialId)cell.materialId))];
            // Assert.All passes on an empty list, so this has to come first.
            Assert.NotEmpty(painted);
            Assert.All(painted, cell => Assert.InRange(cell.y, lowest, highest));
        }
    }

    [Fact]
    public void The_bursts_fade_where_they_are_and_leave_no_line_along_the_top_edge()
    {
        using var game = new TestGame();
        GrovanIntroRunner intro = game.Get<GrovanIntroRunner>();
        int top = intro.Simulator.Height;
        int[] underTheEdge = new int[4];
        for (int i = 0; i < underTheEdge.Length; i++)
        {
            game.StepSeconds(15);
            // Looks at the top three rows, four times in a minute.
            underTheEdge[i] = Cells(intro).Count(cell => cell.y >= top - 3);
        }

        Assert.All(underTheEdge, count => Assert.InRange(count, 0, 20));
    }

    private static IEnumerable<Pixel> Cells(GrovanIntroRunner intro) =>
        intro.Simulator.pixelBuffer.Where(cell => cell.IsOccupied());
}
