/*
 * Plays brush demos in the preview world of a running TestGame and checks which cells are painted
 * after an exact number of frames. The constructor opens the catalogue before it fetches the
 * preview facade. Play wraps a single action in a PreviewDataSO with the default stay, and Painted
 * reads the occupied cells from the simulator's buffer at each call. A frame is a sixtieth of a
 * second, so a delay of 0.5 is 30 steps.
 */
using Grovan.Game.Catalogue.Previews;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Catalogue;

public sealed class PreviewTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly ElementPreviewFacade _preview;

    public PreviewTests()
    {
        _game.EnterSandbox();
        _game.Click("Elements");
        _preview = _game.Get<ElementPreviewFacade>();
    }

    private Pixel[] Painted => [.. _preview.PixelWorldSimulator.pixelBuffer.Where(cell => cell.IsOccupied())];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_demo_starts_again_from_an_empty_world_after_its_stay()
    {
        Play(new ElementTapPreviewAction { material = ElementMaterialId.Wall, drawRange = 3, delay = 0.5f });

        _game.Step(29);
        Assert.Empty(Painted);
        _game.Step();
        // A disc of radius 3 covers 29 cells, those with dx² + dy² of at most 9; the averages
        // check its centre.
        Assert.Equal(29, Painted.Length);
        Assert.Equal((36, 115), (Painted.Average(cell => cell.x), Painted.Average(cell => cell.y)));

        // Painted on frame 30, the disc stays for 60 frames and is gone on frame 90. The delay
        // then runs again, so it is back by frame 120.
        _game.Step(59);
        Assert.NotEmpty(Painted);
        _game.Step();
        Assert.Empty(Painted);
        _game.Step(30);
        Assert.NotEmpty(Painted);
    }

    [Theory]
    [InlineData(0.9f, 7, 64)]
    [InlineData(0.25f, 18, 54)]
    [InlineData(1.5f, 0, 71)]
    public void A_drag_crosses_the_middle_in_its_time(float x, int left, int right)
    {
        Play(new ElementDragPreviewAction { material = ElementMaterialId.Wall, drawRange = 0, x = x });

        _game.Step(30);
        // The stroke takes 60 frames, so half its width is painted after 30: for 7 to 64 that is
        // 28.5 cells, give or take 2.
        Assert.Equal((right - left) / 2f, Painted.Length, tolerance: 2);
        _game.Step(30);
        // Both ends count, hence the + 1. Comparing in sequence also demands one cell in each
        // column, with no gap and no double.
        Assert.Equal(Enumerable.Range(left, right - left + 1), Painted.Select(cell => (int)cell.x));
        Assert.All(Painted, cell => Assert.Equal(72, cell.y));
    }

    [Fact]
    public void Closing_the_popup_in_the_middle_of_a_stroke_leaves_an_empty_world()
    {
        _game.Pick("Gold Coin");
        _game.StepSeconds(1);
        Assert.Contains(Painted, cell => cell.materialId == (int)ElementMaterialId.GoldCoin);

        _game.Click("Unlock/Close");
        // The frames after closing would show a stroke that went on painting into the emptied
        // world.
        _game.Step(5);
        Assert.Empty(Painted);
    }

    [Fact]
    public void A_new_demo_ends_the_stroke_of_the_old_one()
    {
        Play(new ElementHoldPreviewAction { material = ElementMaterialId.Wall, drawRange = 2 });
        _game.Step(10);
        Assert.NotEmpty(Painted);

        // The new demo waits 60 frames before it paints, so any cell seen after 20 would come from
        // the old stroke.
        Play(new ElementTapPreviewAction { material = ElementMaterialId.Glass, drawRange = 2, delay = 1 });
        _game.Step(20);
        Assert.Empty(Painted);
    }

    [Fact]
    public void A_demo_that_takes_no_time_paints_nothing_and_lets_the_frames_go_on()
    {
        var nothing = new ElementHoldPreviewAction { material = ElementMaterialId.Wall, duration = 0 };
        // Neither the action nor the stay takes time, so a demo that repeated without waiting for
        // a frame would hang the test in the next line.
        _preview.PlayAnimation(new PreviewDataSO { actions = [nothing], sequenceStayDuration = 0 });
        _game.Step(3);

        Assert.Empty(Painted);
    }

    private void Play(PreviewAction action) => _preview.PlayAnimation(new PreviewDataSO { actions = [action] });
}
