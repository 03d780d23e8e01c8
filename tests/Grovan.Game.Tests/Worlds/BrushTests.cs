/*
 * Checks what the sandbox brush paints, erases, plays and reports by sending clicks, taps, drags
 * and keys to a TestGame. xUnit builds the class anew for each test, so the constructor gives each
 * one its own game, in the sandbox, paused and with sand chosen. Gestures go in through the
 * screen, and results are read back from the world by counting cells or reading one. TapWith keeps
 * hitting one cell, so the order of its calls matters.
 */
using System.Numerics;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Tests.Worlds;

/// <summary>The world is paused throughout, so that what is painted stays where it was put.</summary>
public sealed class BrushTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// The Pause button is a toggle, so a test that clicks it again sets the world running.
    /// </summary>
    public BrushTests()
    {
        _game.EnterSandbox();
        _game.Click("Pause");
        _game.Choose(Sand);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_size_paints_its_disc_and_a_low_intensity_thins_it()
    {
        // These are the cells with x² + y² <= r² for r = 6, 4, 3, 2, 1 and 0; the brush starts at
        // r = 3, hence 29.
        int[] discs = [113, 49, 29, 13, 5, 1];
        Assert.Equal(29, CellsOfOneFrame());
        Assert.Equal(discs, discs.Select((_, index) => CellsOfOneFrame("Size", index)));

        // The sizes above ended on the single cell, so the largest is picked again; the ranges are
        // then shares of 113 cells, about 44 to 75 and 3 to 19 percent.
        CellsOfOneFrame("Size", 0);
        Assert.InRange(CellsOfOneFrame("Intensity", 1), 50, 85);
        Assert.InRange(CellsOfOneFrame("Intensity", 5), 3, 22);
    }

    [Fact]
    public void A_fast_stroke_leaves_no_gaps_and_the_eraser_cuts_through_it()
    {
        _game.Drag(_game.PointOf(20, 100), _game.PointOf(120, 100), frames: 1);
        // The first disc has 29 cells and is 7 high, and each of the 100 columns moved adds one
        // cell in each of those 7 rows: 729.
        Assert.Equal(29 + 100 * 7, _game.CountCells(Sand));

        _game.Click("Erase");
        _game.Drag(_game.PointOf(70, 130), _game.PointOf(70, 70), frames: 1);
        // The eraser is 7 wide and covers columns 67 to 73, so 49 cells go and 680 stay; column 73
        // is the outermost one that it clears.
        Assert.Equal(29 + 93 * 7, _game.CountCells());
        Assert.Equal(PixelFactory.CreateEmpty(73, 100), _game.World.GetPixel(73, 100));
    }

    [Fact]
    public void A_stroke_may_run_over_the_tool_bar_but_not_begin_there()
    {
        Vector2 button = _game.Find("Thermal").ScreenPosition, world = _game.PointOf(60, 50);
        _game.Drag(button, world);
        Assert.Equal(0, _game.CountCells());

        _game.Drag(world, button);
        Assert.Equal(Sand, ElementAt(60, 0));
        Assert.False(_game.Runner.IsThermalView);
    }

    [Fact]
    public void Only_a_black_hole_or_the_F_key_paints_over_other_elements()
    {
        Assert.Equal(Sand, TapWith(Sand));
        Assert.Equal(Sand, TapWith(Water));
        Assert.Equal(Blackhole, TapWith(Blackhole));
        Assert.Equal(Blackhole, TapWith(Sand));
        _game.HoldKey(Key.F);
        Assert.Equal(Water, TapWith(Water));

        var rnd = new XorShiftRandom(1);
        // The last tap left water in columns 67 to 73 of this row, so of the nine cells in the
        // line just 66 and 74 change and are counted.
        Assert.Equal(2, _game.World.CreatePixelLine(new(66, 100), new(74, 100), Water, null, ref rnd, isReplacer: true));
    }

    [Fact]
    public void Lightning_is_one_cell_wide_and_has_its_own_sound()
    {
        _game.StepSeconds(1);
        List<string> heard = Listen();
        int pulses = _game.Platform.PulseCount;
        TapWith(Lightning);

        Assert.Equal(1, _game.CountCells());
        Assert.Contains("Lightning", Assert.Single(heard));
        Assert.Equal(3, _game.Platform.PulseCount - pulses);
    }

    [Fact]
    public void A_spout_is_one_block_for_each_tap_around_what_is_there_already()
    {
        _game.Runner.LineSize = 0;
        _game.Tap(2, 101);
        _game.Choose(Spout, spawn: Empty);
        // A spout with nothing to spawn paints nothing, as the count below has room for a single
        // block.
        _game.Tap(70, 100);
        _game.Choose(Spout, spawn: Water);
        _game.Stroke(1, 100, 100, 100);

        // The block has 35 cells less the sand that was there first; the rest of the long stroke
        // adds no second block.
        Assert.Equal(5 * 7 - 1, _game.CountCells(Spout));
        Assert.Equal(Sand, ElementAt(2, 101));
        Color32 water = _game.World.pixelFactory.MaterialMap[(int)Water].colors[0];
        Assert.Equal(water, _game.World.GetPixel(4, 100).GetColor());
        Assert.Equal((byte)(water.b * 0.8f), _game.World.GetPixel(3, 102).b);

        _game.Click("Pause");
        _game.StepUntil(() => _game.CountCells(Water) > 10);
    }

    /// <summary>
    /// The head takes the given row if the cell below is free for the body. Otherwise the body
    /// takes that row and the head goes above it, and with both neighbours filled no human appears.
    /// For row 0 the cell below is y = -1, which reads as Empty.
    /// </summary>
    [Theory]
    [InlineData(100, new int[0], Body, Head, Empty)]
    [InlineData(0, new int[0], Empty, Body, Head)]
    [InlineData(100, new[] { 99 }, Sand, Body, Head)]
    [InlineData(100, new[] { 99, 101 }, Sand, Empty, Sand)]
    public void A_human_is_a_head_on_a_body_wherever_there_is_room(
        int row, int[] sandRows, ElementMaterialId below, ElementMaterialId at, ElementMaterialId above)
    {
        var rnd = new XorShiftRandom(1);
        foreach (int sandRow in sandRows)
            Paint(Sand, sandRow);

        Assert.Equal(1, Paint(Human, row));
        Assert.Equal((below, at, above), (ElementAt(70, row - 1), ElementAt(70, row), ElementAt(70, row + 1)));

        int Paint(ElementMaterialId element, int y) =>
            _game.World.CreatePixelLine(new(70, y), new(70, y), element, null, ref rnd, false);
    }

    [Fact]
    public void A_new_element_is_reported_once_when_its_first_stroke_ends()
    {
        int reports = 0;
        _game.Runner.onPlayNewElement += () => reports++;
        _game.Press(_game.PointOf(70, 100));
        Assert.Equal((true, 0), (_game.Runner.IsDrawing, reports));
        _game.Release();
        _game.Stroke();
        Assert.Equal(1, reports);

        _game.Choose(Spout, spawn: Water);
        // The spout is chosen but just the eraser is used, so the spout still counts as new when
        // it is painted further down.
        _game.Click("Erase");
        _game.Stroke();
        Assert.Equal(1, reports);

        _game.Choose(Spout, spawn: Water);
        _game.Tap(70, 50);
        Assert.Equal(2, reports);
    }

    [Theory]
    [InlineData("busy", false)]
    [InlineData("busy", true)]
    [InlineData("inactive", false)]
    [InlineData("covered", false)]
    public void A_stroke_and_its_sound_end_even_if_the_brush_misses_the_release(string interruption, bool isErasing)
    {
        SuperGrovanRunner runner = _game.Runner;
        var ad = new Node();
        // IsSilent wants samples of exactly zero, so the music has to be off.
        _game.UserData.Music = 0;
        _game.Stroke();
        runner.IsClearBrush = isErasing;
        _game.Press(_game.PointOf(40, 100));
        _game.StepSeconds(0.5);
        Assert.Equal(isErasing, IsSilent());
        int cells = _game.CountCells();

        Interrupt(true);
        _game.MoveTo(_game.PointOf(100, 150));
        // The release comes while the brush cannot see it. A stroke left open would paint on
        // towards the next point and change the count.
        _game.Release();
        Interrupt(false);
        _game.MoveTo(_game.PointOf(130, 110));
        _game.StepSeconds(0.6);

        Assert.Equal(cells, _game.CountCells());
        Assert.False(runner.IsDragging || runner.IsDrawing);
        Assert.True(IsSilent());

        void Interrupt(bool isOn)
        {
            if (interruption == "busy")
                runner.IsBusy = isOn;
            else if (interruption == "inactive")
                runner.Node.Active = !isOn;
            else if (isOn)
                _game.Stage.Cover(ad);
            else
                _game.Stage.Uncover(ad);
        }
    }

    private ElementMaterialId ElementAt(int x, int y) => (ElementMaterialId)_game.World.GetPixel(x, y).materialId;

    /// <summary>
    /// Returns what the cell holds after the tap, which is the old element if the brush may not
    /// replace it.
    /// </summary>
    private ElementMaterialId TapWith(ElementMaterialId element)
    {
        _game.Choose(element);
        _game.Tap(70, 100);
        return ElementAt(70, 100);
    }

    /// <summary>
    /// Counts between press and release, so that later frames of a held brush add nothing. Without
    /// a picker the brush stays as it was.
    /// </summary>
    private int CellsOfOneFrame(string? picker = null, int choice = 0)
    {
        if (picker is not null)
        {
            _game.Click(picker);
            _game.Click($"{picker} choices/Choice {choice}");
        }

        _game.World.ClearAll();
        _game.Press(_game.PointOf(70, 100));
        int cells = _game.CountCells();
        _game.Release();
        return cells;
    }

    private List<string> Listen()
    {
        List<string> heard = [];
        _game.Stage.Audio.ClipStarted += clip => heard.Add(clip.Name);
        return heard;
    }

    /// <summary>Listens only after a second, when the clicks of the buttons have died away.</summary>
    private bool IsSilent()
    {
        float[] samples = new float[50_000];
        _game.Stage.Audio.Render(samples);
        return samples[^1000..].All(sample => sample == 0);
    }
}
