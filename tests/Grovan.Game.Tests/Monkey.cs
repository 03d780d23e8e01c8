/*
 * Plays the game at random through the same input calls as other tests, and can then find its way
 * back to the home screen. MakeMove picks one weighted action and lets a few frames pass;
 * FindWayHome presses likely exits until Play can be reached. Choices are drawn from one seeded
 * generator, so an added, removed or reordered draw changes the later moves of every seed.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Input;
using Grovan.Engine.Platform;

namespace Grovan.Game.Tests;

/// <summary>A player without a plan. The same seed makes the same moves.</summary>
internal sealed class Monkey(TestGame game, int seed)
{
    /// <summary>What somebody who wants to get home would press, in order of preference.</summary>
    private static readonly string[] WaysOut =
        ["Home confirm/Yes", "Return home", "Close", "No", "Later", "No thanks", "Open menu"];

    private static readonly string[] Words = ["a", "sand", "ICE", " ", "bomb", "ß", "😀", "molten ", "\t", "zzz"];

    private readonly Random _random = new(seed);

    private bool IsHome => game.IsShown("Play") && game.CanReach(game.Find("Play"));

    private List<Button> ReachableButtons =>
        [.. game.Stage.Root.Descendants().OfType<Button>().Where(button => button.ActiveInHierarchy && game.CanReach(button))];

    public void MakeMove()
    {
        // The arms are tried from the top, so each covers the numbers from the limit before it:
        // below 90 is 45 in 100, and 90 to 104 is 7.5 in 100. A new arm takes its share from its
        // neighbour.
        Action move = _random.Next(200) switch
        {
            < 90 => ClickSomeButton,
            < 105 => () => game.ClickAt(SomePoint()),
            < 140 => () => game.Drag(SomePoint(), SomePoint(), frames: _random.Next(1, 25)),
            < 145 => () => game.Press(SomePoint()),
            < 148 => game.Release,
            < 150 => () => game.Send(_random.Next(2) == 0 ? new InputEvent.PointerLost() : new InputEvent.FocusLost()),
            < 162 => () => game.TurnWheel(_random.Next(-8, 6)),
            < 168 => () => game.HoldKey(OneOf(Enum.GetValues<Key>())),
            < 176 => () => game.ReleaseKey(OneOf(Enum.GetValues<Key>())),
            < 181 => () => game.Type(OneOf(Words)),
            < 184 => MinimiseAndRestore,
            < 185 => () => game.Restart(),
            < 188 => () => game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddHours(_random.Next(-30, 80))),
            < 190 => () => game.Platform.Reachability = OneOf(Enum.GetValues<Reachability>()),
            < 196 => () => game.Draw(width: 108),
            _ => () => game.StepSeconds(_random.Next(1, 7)),
        };
        move();
        game.Step(_random.Next(12));
    }

    /// <summary>Where nothing leads out, as in the tutorial, it does what the screen allows until something does.</summary>
    public void FindWayHome()
    {
        // A random move may have left the pointer pressed, which would disturb the clicks that
        // follow.
        game.Release();
        for (int attempt = 0; attempt < 80 && !IsHome; attempt++)
        {
            // The names are searched in their order, so a reachable "Close" wins over "No".
            // Without an exit, even attempts click and odd ones drag.
            if (WaysOut.SelectMany(game.FindAll).FirstOrDefault(game.CanReach) is { } wayOut)
                game.Click(wayOut);
            else if (attempt % 2 == 0)
                ClickSomeButton();
            else
                game.Drag(new Vector2(400, 900), new Vector2(700, 900));

            // With 80 attempts this allows about 32 seconds of game steps.
            game.StepSeconds(0.4);
        }

        Assert.True(IsHome, $"No way home from: {string.Join(" | ", game.Texts)}");
        // Home must not be left with time held or slowed by something opened on the way.
        Assert.Equal(1, game.Stage.Time.Scale);
    }

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>Sometimes a little outside the screen, as in the window's margins.</summary>
    private Vector2 SomePoint() => new(_random.Next(-40, 1120), _random.Next(-40, 1960));

    private void ClickSomeButton()
    {
        // The list is built once and used for both the check and the choice. If no button can be
        // reached, the move does nothing.
        if (ReachableButtons is { Count: > 0 } buttons)
            game.Click(OneOf(buttons));
    }

    private void MinimiseAndRestore()
    {
        game.Stage.SetBackground(true);
        game.Step(_random.Next(600));
        game.Stage.SetBackground(false);
    }
}
