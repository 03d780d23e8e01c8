using Grovan.Engine.Controls;
using Grovan.Engine.Input;
using Grovan.Game.Catalogue;

namespace Grovan.Benchmarks;

/// <summary>Whole frames at 540 by 960 with the catalogue open over a painted world.</summary>
internal static class CatalogueBenchmark
{
    private const int Frames = 1200;

    /// <summary>The first letter moves every cell to the results, and deleting it moves them all back.</summary>
    private static readonly InputEvent[] Keystrokes =
    [
        .. "water".Select(letter => new InputEvent.TextEntered($"{letter}")),
        .. "water".Select(_ => new InputEvent.KeyDown(Key.Backspace)),
    ];

    public static void Run()
    {
        using var game = new RunningGame();
        var table = new MarkdownTable("catalogue", "ms, median", "ms, 99th", "ms, slowest", "bytes per frame");
        game.EnterSandbox();
        game.Drag(game.Stage.Screen.Size * 0.3f, game.Stage.Screen.Size * 0.8f, frames: 120);
        game.Click("Elements");

        // Never typed before in this process, so it pays for compiling and for laying out the names that it brings up.
        game.Draw();
        game.Click("Search");
        AddRow("very first keystroke", Samples.Of(1, () => RunFrame(Keystrokes[0])));
        game.Click("Clear search");

        game.Click("Search");
        int typed = 0;
        Measure("search, a keystroke a frame", () => Keystrokes[typed++ % Keystrokes.Length]);
        game.Find<TextField>("Search").Text = "";

        game.Click("Tabs/Nature");
        ScrollView page = game.Get<GameMainPopupFacade>().CurrentScrollView;
        game.Press(page.PointOnScreen(0.5f, 0.5f));
        Measure("scrolling", () => new InputEvent.PointerMoved(page.PointOnScreen(0.5f, Swing(game.Stage.Time.FrameCount))));
        game.Release();

        game.Click("Search");
        game.Type("Nuke");
        game.Click("Catalogue/Nuke");
        Measure("unlock popup with a demo", () => null);
        table.Print();

        void Measure(string name, Func<InputEvent?> input)
        {
            Samples.WarmUp(() => RunFrame(input()));
            AddRow(name, Samples.Of(Frames, () => RunFrame(input())));
        }

        void RunFrame(InputEvent? input)
        {
            if (input is not null)
                game.Stage.Input.Post(input);

            game.Step();
            game.Draw();
        }

        void AddRow(string name, Samples frames) => table.AddRow(
            name,
            $"{frames.Median:0.00}",
            $"{frames.Percentile(99):0.00}",
            $"{frames.Percentile(100):0.00}",
            $"{frames.BytesPerRun:0}");
    }

    /// <summary>A pointer's height, in windows, that swings far enough to drag the longest page from end to end.</summary>
    private static float Swing(long frame) => 2.5f * MathF.Sin(frame / 40f);
}
