using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Benchmarks;

/// <summary>Whole frames of the real game: input, brush, step, colours and drawing.</summary>
internal static class FramesBenchmark
{
    private const int Frames = 1200;

    /// <summary>After this many frames the busy world is mixed afresh, so that it never gets to settle.</summary>
    private const int FramesPerMix = 150;

    private static readonly int[] WindowWidths = [540, 1080];

    /// <summary>A word of the scene's name, and optionally a width, as in "busy 540", to time that scene alone.</summary>
    private static readonly string[] Only =
        Environment.GetEnvironmentVariable("GROVAN_FRAMES_ONLY")?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Things that fall, flow, rise, burn, melt, glow, dissolve, grow and walk.</summary>
    private static readonly ElementMaterialId[] Busy =
        [Sand, Sand, Dirt, Water, Water, Water, Oil, Steam, Smoke, Fire, Wood, Plant, Magma, Iron, Acid, Salt, Ant, Gunpowder];

    public static void Run()
    {
        using var game = new RunningGame();
        var table = new MarkdownTable("scene", "window", "ms, median", "ms, 99th", "ms drawing, median", "bytes per frame");

        game.StepSeconds(30);
        Measure("home screen");

        game.EnterSandbox();
        Measure("empty sandbox");

        game.HoldLargestBrush();
        Measure("full, busy world, largest brush", frame => KeepFull(game, frame));
        game.Release();

        game.Click("Open menu");
        Measure("menu over that world");
        table.Print();

        void Measure(string scene, Action<int>? prepareFrame = null)
        {
            foreach (int width in WindowWidths)
            {
                if (Only is [var word, ..] && !scene.Contains(word, StringComparison.OrdinalIgnoreCase))
                    return;
                if (Only is [_, var only] && only != $"{width}")
                    continue;

                prepareFrame?.Invoke(0);
                Samples.WarmUp(() => game.RunFrame(width));
                Samples frames = new(), drawing = new();
                for (int frame = 0; frame < Frames; frame++)
                {
                    prepareFrame?.Invoke(frame);
                    frames.Measure(1, () => game.RunFrame(width));
                    drawing.Measure(1, () => game.Draw(width));
                }

                table.AddRow(
                    scene,
                    $"{width} x {game.Draw(width).Height}",
                    $"{frames.Median:0.00}",
                    $"{frames.Percentile(99):0.00}",
                    $"{drawing.Median:0.00}",
                    $"{frames.BytesPerRun:0}");
            }
        }
    }

    /// <summary>Refills the cells that have burnt away, as a third of them soon would.</summary>
    private static void KeepFull(RunningGame game, int frame)
    {
        if (frame % FramesPerMix == 0)
            game.World.ClearAll();

        var rnd = new XorShiftRandom((uint)frame);
        game.FillFreeCells((_, _) => rnd.Pick(Busy));
    }
}
