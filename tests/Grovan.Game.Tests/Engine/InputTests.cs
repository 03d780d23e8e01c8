/*
 * Drives the stage's input through a test host and checks what the game, its controls and its hit
 * testing make of it. The tests send presses, drags, wheel turns and keys, step frames, and then
 * read the input state, list offsets or field text. Clicks are counted in _clicks, which the
 * buttons from CountingButton share. Input is taken in frame by frame, so the steps between
 * sending and checking matter.
 */
using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Game.Tests.Engine;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// The centre of a stage 1080 units wide and 1920 high, with y counted upwards.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestHost _host = new();
    private int _clicks;

    private Stage Stage => _host.Stage;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_within_one_frame_is_seen_down_where_it_began_and_up_a_frame_later()
    {
        Stage.Input.Post(new InputEvent.PointerDown(Middle));
        // The release is at (1080, 1920), so a position of Middle in the first frame shows that
        // the release has not been taken in yet.
        Stage.Input.Post(new InputEvent.PointerUp(Middle * 2));

        _host.Step();
        Assert.Equal((true, false, Middle), (Stage.Input.TouchBegan, Stage.Input.TouchEnded, Stage.Input.TouchPosition));
        _host.Step();
        Assert.Equal((false, true), (Stage.Input.TouchBegan, Stage.Input.TouchEnded));
    }

    [Fact]
    public void A_press_beside_the_screen_is_no_touch_even_when_it_is_dragged_in()
    {
        _host.Press(new Vector2(-200, 960));
        _host.MoveTo(Middle);

        Assert.False(Stage.Input.IsTouching);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("focus")]
    [InlineData("minimise")]
    [InlineData("cover")]
    public void An_interrupted_touch_ends_once_for_the_game_and_clicks_nothing(string interruption)
    {
        int releases = 0;
        // Counts the frames in which a touch ended, so an end that is reported twice gives 2. The
        // button lies under the press and would count a click if the touch were completed on it.
        Stage.Root.Add(CountingButton()).Attach(new EveryFrame(() => releases += Stage.Input.TouchEnded ? 1 : 0));
        _host.Press(Middle);

        if (interruption == "minimise")
        {
            Stage.SetBackground(true);
            Stage.SetBackground(false);
        }
        else if (interruption == "cover")
        {
            var cover = new Button();
            // The cover takes itself away when clicked, so the late release below reaches a stage
            // that is free again.
            cover.Clicked += () => Stage.Uncover(cover);
            Stage.Cover(cover);
            _host.Click(cover);
        }
        else
        {
            _host.Send(interruption == "leave" ? new InputEvent.PointerLost() : new InputEvent.FocusLost());
        }

        // The first press is let go only now, after its touch was already ended. This must give
        // neither a second end nor a click.
        _host.Release();
        _host.Step(2);
        Assert.Equal((1, 0, false), (releases, _clicks, Stage.Input.IsTouching));
    }

    [Fact]
    public void Every_listener_runs_in_order_even_if_the_first_hides_the_button_and_fails()
    {
        Button button = Stage.Root.Add(new Button());
        button.Clicked += () =>
        {
            button.Active = false;
            throw new InvalidOperationException();
        };
        // Counts only if the button is already hidden, which proves that the first listener ran
        // before this one and that its exception did not stop the rest.
        button.Clicked += () => _clicks += button.Active ? 0 : 1;

        _host.Click(button);

        Assert.Equal(1, _clicks);
        Assert.Single(_host.Platform.TakeErrors());
    }

    [Fact]
    public void Dragging_a_list_clicks_nothing_and_it_glides_no_further_than_its_end()
    {
        // Twelve cells of 200 make 2400 units, and the stage shows 1920, so the list ends at an
        // offset of 480. The drag alone covers 300, which leaves the glide 180 at most.
        ScrollView list = List(Enumerable.Range(0, 12).Select(_ => CountingButton()));

        _host.Drag(Middle, Middle + new Vector2(0, 300), frames: 5);
        float released = list.Offset;
        _host.StepSeconds(3);

        Assert.Equal(0, _clicks);
        Assert.InRange(released, 300, 380);
        Assert.Equal(12 * 200 - 1920, list.Offset);

        // A plain click after the drag must count again, so the drag may not go on holding clicks
        // back.
        _host.ClickAt(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_list_that_is_hidden_while_it_glides_comes_back_at_rest()
    {
        // Forty cells put the end at 8000 - 1920 = 6080, far beyond this drag, so a list that
        // stands still was stopped by hiding and not by its end.
        ScrollView list = List(Enumerable.Range(0, 40).Select(_ => new Node()));
        _host.Drag(Middle, Middle + new Vector2(0, 300), frames: 5);
        float hiddenAt = list.Offset;

        list.Active = false;
        list.Active = true;
        _host.StepSeconds(1);

        Assert.Equal(hiddenAt, list.Offset);
    }

    [Fact]
    public void An_invisible_cover_stops_clicks_and_the_wheel_except_in_its_hole()
    {
        ScrollView list = List(Enumerable.Range(0, 40).Select(_ => CountingButton()));
        CutOut cover = Stage.Root.Add(new CutOut { Alpha = 0 });
        // The hole is 100 wide and centred 200 right of the middle, so it spans x from 690 to 790.
        // The later click at 540 + 240 = 780 falls inside it.
        cover.Hole.Place = Place.Centre(100, 100, x: 200);

        _host.ClickAt(Middle);
        _host.TurnWheel(-1);
        _host.StepSeconds(2);
        Assert.Equal((0, 0f), (_clicks, list.Offset));

        _host.ClickAt(Middle + new Vector2(240, 0));
        _host.TurnWheel(-1);
        _host.StepSeconds(2);
        Assert.Equal(1, _clicks);
        // One notch moves the list by about one cell of 200 units.
        Assert.InRange(list.Offset, 180, 220);
    }

    [Fact]
    public void Cells_outside_a_lists_window_are_not_drawn()
    {
        var sprite = new CountingSprite();
        // At 20,000 the window starts on a cell edge and shows 1920 / 200 = 9.6 cells, so at least
        // 10 are drawn. The upper bound of 12 leaves room for a neighbour at either side.
        List(Enumerable.Range(0, 400).Select(_ => new Image { Sprite = sprite })).Offset = 20_000;

        _host.Draw();

        Assert.InRange(sprite.Draws, 10, 12);
    }

    [Fact]
    public void A_text_field_keeps_the_keys_from_the_game_until_it_is_hidden()
    {
        TextField field = Stage.Root.Add(new TextField());
        _host.Click(field);
        // The line break is dropped, which leaves "sand😀x". Left steps before the x, Backspace
        // takes the emoji as one character though it is two chars long, and Delete takes the x.
        _host.Type("san\nd😀x");
        foreach (Key key in (Key[])[Key.Left, Key.Backspace, Key.Delete, Key.F])
            _host.HoldKey(key);

        Assert.Equal(("sand", false, -Vector2.UnitY), (field.Text, Stage.Input.IsKeyHeld(Key.F), Stage.Input.Acceleration));

        field.Active = false;
        _host.Type("more");
        _host.HoldKey(Key.Up);
        Assert.Equal(("sand", true), (field.Text, Stage.Input.IsKeyHeld(Key.F)));
        // Left is still held from before the field was hidden, and with Up it gives (-1, 1),
        // scaled to length 1. The accelerometer then overrules the held keys.
        Assert.Equal(Vector2.Normalize(new Vector2(-1, 1)), Stage.Input.Acceleration);

        _host.Platform.Accelerometer = Vector2.UnitX;
        Assert.Equal(Vector2.UnitX, Stage.Input.Acceleration);
    }

    [Theory]
    [InlineData(1, "oil")]
    [InlineData(2, "lamp oil")]
    public void Typing_replaces_the_old_text_after_one_click_and_adds_to_it_after_two(int clicks, string expected)
    {
        TextField field = Stage.Root.Add(new TextField { Text = "lamp " });
        for (int i = 0; i < clicks; i++)
            _host.Click(field);

        // Letters come one at a time, to show that only the first replaces the old text; if each
        // did, "l" would remain.
        foreach (char letter in "oil")
            _host.Type($"{letter}");

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_text_field_cuts_a_long_paste_between_characters_and_takes_nothing_under_a_cover()
    {
        TextField field = Stage.Root.Add(new TextField());
        string nearlyFull = new('a', 39);
        _host.Click(field);
        // The emoji is two chars, so 39 letters and half of it would make 40. The whole emoji is
        // dropped instead of leaving a lone surrogate.
        _host.Type(nearlyFull + "😀");

        Stage.Cover(new Node());
        _host.Type("b");

        Assert.Equal(nearlyFull, field.Text);
    }

    [Fact]
    public void A_turned_and_scaled_node_is_hit_where_it_is_drawn()
    {
        // The arm spans 150 to 250 to the right of its parent's centre; doubled and turned, it
        // spans 300 to 500 above it. 490 is thus just inside its end, and 30 to the side is
        // outside its half width of 20.
        var arm = new Image { BlocksPointer = true, Colour = SKColors.Red, Place = Place.Centre(100, 20, x: 200) };
        Stage.Root.Add(new Node { Rotation = 90, Scale = new Vector2(2), Children = [arm] });
        Vector2 tip = Middle + new Vector2(0, 490);

        Assert.Same(arm, Stage.Root.HitTest(tip));
        // Bitmap rows count from the top, so the tip at y = 1450 is in row 470.
        Assert.Equal(SKColors.Red, _host.Draw(1080).GetPixel((int)tip.X, 1920 - (int)tip.Y));
        Assert.Null(Stage.Root.HitTest(tip + new Vector2(30, 0)));
    }

    private Button CountingButton()
    {
        var button = new Button();
        button.Clicked += () => _clicks++;
        return button;
    }

    private ScrollView List(IEnumerable<Node> cells)
    {
        ScrollView list = Stage.Root.Add(new ScrollView(new Grid { CellHeight = 200, Children = [.. cells] }));
        // The step lets the new list go through a frame before a caller drags it or reads its
        // offset.
        _host.Step();
        return list;
    }

    /// <summary>
    /// Paints nothing and only counts. One instance shared by many images gives their total.
    /// </summary>
    private sealed class CountingSprite : Sprite
    {
        public int Draws { get; private set; }

        public override void Draw(DrawContext context, SKRect bounds, SKColor tint) => Draws++;
    }
}
