/*
 * Clicks through the sandbox's size and intensity pickers in one running game, checking which row
 * is open, which choice is marked and which events are sent. The steps build on each other, so
 * their order matters.
 */
using Grovan.Engine.Controls;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Shell;

public class BrushPickerTests
{
    [Fact]
    public void One_row_is_open_at_most_and_a_choice_is_marked_shown_and_reported()
    {
        using var game = new TestGame();
        game.EnterSandbox();
        Assert.Equal((true, false), OpenAfter("Size"));
        Assert.Equal((false, true), OpenAfter("Intensity"));
        // Making a choice also closes its row.
        Assert.Equal((false, false), OpenAfter("Intensity choices/Choice 3"));
        Assert.Equal((false, true), OpenAfter("Intensity"));
        Assert.Equal([3], Marked("Intensity"));
        Assert.Equal((true, false), OpenAfter("Size"));
        // Size has not been chosen yet, so this is the mark it starts with.
        Assert.Equal([2], Marked("Size"));
        Assert.Equal((false, false), OpenAfter("Size"));
        game.Click("Size");
        game.Click("Size choices/Choice 5");

        Assert.Equal(IconOf("Size choices/Choice 5").Scale, IconOf("Size").Scale);
        Assert.Same(IconOf("Intensity choices/Choice 3").Sprite, IconOf("Intensity").Sprite);
        // Only the two choices are reported, in the order made; opening and closing rows adds no
        // event.
        Assert.Equal(["btn_intensive_sandbox intensive=3", "btn_size_sandbox size=5"], game.EventsLike("btn_"));

        (bool Size, bool Intensity) OpenAfter(string click)
        {
            game.Click(click);
            return (game.IsShown("Size choices"), game.IsShown("Intensity choices"));
        }

        IEnumerable<int> Marked(string picker) =>
            Enumerable.Range(0, 6).Where(index => game.IsShown($"{picker} choices/Choice {index}/Highlight"));

        // The icon is taken to be the button's last child.
        Image IconOf(string button) => (Image)game.Find(button).Children[^1];
    }
}
