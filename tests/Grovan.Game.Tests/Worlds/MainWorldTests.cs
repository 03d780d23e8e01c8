/*
 * Checks the sandbox as a player meets it: the size of its world, pause, the picture on the
 * screen, tilt and sound. Each test starts its own TestGame and enters the sandbox; some then
 * change cells directly in the world's buffer, where a cell has the index x + y * 144. What is
 * drawn is checked through SeenAfterAStep, which looks at the cell at (30, 140), so the tests that
 * use it paint or change that very cell.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Engine.Input;
using Grovan.Engine.Platform;
using Grovan.Game.Worlds;
using Grovan.Game.Worlds.Intro;
using Grovan.Simulation.Cells;
using SkiaSharp;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Worlds;

public class MainWorldTests
{
    /// <summary>
    /// The world is 144 cells wide on each screen, and the number of rows follows from the height
    /// that is left. At 1080 pixels a cell is 7.5 wide, so 187 rows take 1402.5 of the 1920 pixels
    /// and 517.5 remain for the bars.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420, 0, 187)]
    [InlineData(1080, 2400, 400, 90, 239)]
    [InlineData(1600, 2560, 240, 0, 196)]
    public void The_world_fills_the_room_between_the_bars_and_is_painted_where_it_is_touched(
        int width, int height, float dpi, int notch, int rows)
    {
        using var game = new TestGame(screen: new ScreenInfo(width, height, dpi) { SafeArea = new(0, 0, width, height - notch) });
        game.AssertTextFits();
        game.EnterSandbox();
        game.AssertTextFits();
        Assert.Equal((144, rows), (game.World.Width, game.World.Height));

        float cell = width / 144f;
        RectangleF shown = game.Find("Main world").ScreenBounds;
        Assert.Equal(width, shown.Width, tolerance: 0.1);
        // Y is measured from the bottom of the screen, so the world begins where the tool bar
        // ends, give or take one cell.
        Assert.Equal(game.Find("Tool bar").ScreenBounds.Height, shown.Y, tolerance: cell);

        game.Runner.IsPaused = true;
        game.Runner.LineSize = 0;
        foreach (Int2 corner in new Int2[] { new(0, 1), new(143, rows - 1) })
        {
            // Clearing first lets Assert.Single find the new cell alone; its column must be exact,
            // while its row may be one off.
            game.World.ClearAll();
            game.Tap(corner.x, corner.y);
            Pixel painted = Assert.Single(game.World.pixelBuffer, pixel => pixel.IsOccupied());
            Assert.Equal(corner.x, painted.x);
            Assert.InRange(painted.y, corner.y - 1, corner.y + 1);
        }
    }

    [Fact]
    public void Pause_stops_the_step_and_a_save_stops_the_brush_too()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Click("Pause");
        game.Stroke();
        game.AssertWorldMoves(false);

        game.Click("Pause");
        game.AssertWorldMoves(true);

        game.Runner.IsBusy = true;
        // The world is running again by now, so an unchanged copy shows that being busy holds back
        // the simulation as well as the brush.
        Pixel[] before = [.. game.World.pixelBuffer];
        game.Stroke(fromY: 150, toY: 150);
        Assert.Equal(before, game.World.pixelBuffer);
    }

    [Fact]
    public void The_screen_shows_a_cell_its_glow_and_its_temperature_even_while_paused()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Click("Pause");
        game.Choose(Iron);
        game.Tap(30, 140);
        // This is a reference into the buffer, so setting the temperature below changes the cell
        // in the world and not a copy.
        ref Pixel iron = ref game.World.pixelBuffer[30 + 140 * 144];
        Assert.Equal(new SKColor(iron.r, iron.g, iron.b), SeenAfterAStep(game));

        iron.temperature = 1200;
        Assert.True(SeenAfterAStep(game) is { Red: > 200, Green: > 100, Blue: < 100 }, "Hot iron glows orange.");

        game.Click("Thermal");
        Assert.Equal(SKColors.Red, SeenAfterAStep(game));
    }

    [Fact]
    public void A_cleared_world_shows_what_is_painted_or_charged_in_it_in_the_next_frame()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Click("Pause");
        game.Choose(Iron);
        game.World.ClearAll();
        SKColor blank = SeenAfterAStep(game);

        game.Tap(30, 140);
        Assert.NotEqual(blank, SeenAfterAStep(game));
        game.World.ClearAll();
        Assert.Equal(blank, SeenAfterAStep(game));

        // The charge is written straight into an empty cell, without the brush, and still has to
        // show in the next frame.
        game.World.pixelBuffer[30 + 140 * 144].electricCharge = 1;
        Assert.NotEqual(blank, SeenAfterAStep(game));
        game.World.ClearAll();
        Assert.Equal(blank, SeenAfterAStep(game));
    }

    [Fact]
    public void The_arrow_keys_pull_only_while_tilt_is_on()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        game.Choose(Sand);
        // The key stays down for the whole test, so the click on Tilt is all that differs between
        // the two checks.
        game.HoldKey(Key.Right);
        game.Tap(100, 20);
        game.StepSeconds(1);
        Assert.All(Grains(), grain => Assert.True(grain is { x: < 120, y: < 10 }));

        game.Click("Tilt");
        game.StepSeconds(2);
        Assert.All(Grains(), grain => Assert.True(grain.x > 130));
        Assert.True(game.IsShown("Tilt hint"));

        IEnumerable<Pixel> Grains() => game.World.pixelBuffer.Where(cell => cell.IsOccupied());
    }

    [Fact]
    public void Gravity_takes_the_direction_nearest_to_the_pull()
    {
        foreach ((int index, Int2 direction) in DirectionTables.SignatureToDirectionMap.Index())
        {
            Vector2 pull = new Vector2(direction.x, direction.y) / 10;
            // Neighbouring directions 45 degrees apart meet at 22.5 degrees, so a pull turned by
            // 22 still belongs to its own direction. Dividing by 10 shows that a weak pull is
            // enough.
            foreach (float radians in new[] { -22f, 0, 22 }.Select(float.DegreesToRadians))
                Assert.Equal(index, Tilt.GravityIndex(Vector2.Transform(pull, Matrix3x2.CreateRotation(radians))));
        }

        // Without a usable direction, from no pull or from NaN, the answer is index 0.
        Assert.Equal(0, Tilt.GravityIndex(Vector2.Zero));
        Assert.Equal(0, Tilt.GravityIndex(new Vector2(float.NaN)));
    }

    [Fact]
    public void A_blast_is_heard_in_the_sandbox_but_not_behind_the_home_screen()
    {
        using var game = new TestGame();
        game.StepSeconds(1);
        Assert.Empty(SoundsOfBlastIn(game.Get<GrovanIntroRunner>().Simulator));

        game.EnterSandbox();
        Assert.Contains(SoundsOfBlastIn(game.World), name => name.Contains("Explosion", StringComparison.Ordinal));

        // Paints into the given simulator directly, which works for the intro world too, where
        // there is no brush to use. Each call collects into its own list, so the second result
        // holds nothing from the first.
        List<string> SoundsOfBlastIn(GrovanSimulator world)
        {
            List<string> heard = [];
            game.Stage.Audio.ClipStarted += clip => heard.Add(clip.Name);
            var rnd = new XorShiftRandom(1);
            world.PaintStroke(new(70, 150), new(70, 150), new RoundBrush(Explosion, 1), ref rnd);
            game.Step(5);
            return heard;
        }
    }

    /// <summary>Steps once, and tells the colour on the screen of the cell at 30, 140.</summary>
    private static SKColor SeenAfterAStep(TestGame game)
    {
        game.Step();
        // The picture is drawn at half scale, 960 high, and counts its rows from the top, while
        // points count from the bottom: a point at y = 1000 is read in row 460.
        Vector2 point = game.PointOf(30, 140) / 2;
        return game.Draw().GetPixel((int)point.X, 960 - (int)point.Y);
    }
}
