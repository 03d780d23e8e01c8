using System.Numerics;
using Grovan.Engine.Input;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Benchmarks;

/// <summary>Whole frames of the real game: input, brush, step, colours and drawing.</summary>
internal static class FramesBenchmark
{
    // Each round fills the world afresh, so that it is timed while it is busy and not once it has burnt out.
    private const int Rounds = 8;
    private const int FramesPerRound = 150;

    private static readonly int[] WindowWidths = [540, 1080];

    /// <summary>Things that fall, flow, rise, burn, melt, glow, dissolve, grow and walk.</summary>
    private static readonly ElementMaterialId[] Busy =
        [Sand, Sand, Dirt, Water, Water, Water, Oil, Steam, Smoke, Fire, Wood, Plant, Magma, Iron, Acid, Salt, Ant, Gunpowder];

    public static void Run()
    {
        using var game = new RunningGame();
        var table = new MarkdownTable("scene", "window", "ms, median", "ms, 99th", "ms drawing, median", "bytes per frame");

        game.StepSeconds(30);
        Measure("home screen", () => { });

        game.EnterSandbox();
        Measure("empty sandbox", () => { });

        game.Click("Size");
        game.Click("Size choices/Choice 0");
        game.Press(PointOnBrushPath(game));
        Measure("full, busy world, largest brush", () => Fill(game.Get<SuperGrovanRunner>().GetSimulator()));
        game.Release();

        game.Click("Open menu");
        Measure("menu over that world", () => { });
        table.Print();

        void Measure(string scene, Action beginRound)
        {
            foreach (int width in WindowWidths)
            {
                beginRound();
                Samples.WarmUp(() => RunFrame(game, width));
                Samples frames = new(), drawing = new();
                for (int round = 0; round < Rounds; round++)
                {
                    beginRound();
                    frames.Measure(FramesPerRound, () => RunFrame(game, width));
                    drawing.Measure(FramesPerRound / 10, () => game.Draw(width));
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

    private static void RunFrame(RunningGame game, int width)
    {
        if (game.Stage.Input.IsTouching)
            game.Stage.Input.Post(new InputEvent.PointerMoved(PointOnBrushPath(game)));

        game.Step();
        game.Draw(width);
    }

    /// <summary>A brisk circle over the world, about once a second.</summary>
    private static Vector2 PointOnBrushPath(RunningGame game)
    {
        (float sin, float cos) = MathF.SinCos(game.Stage.Time.FrameCount / 10f);
        return game.Stage.Screen.Size * (new Vector2(0.5f, 0.55f) + new Vector2(0.4f * cos, 0.25f * sin));
    }

    private static void Fill(GrovanSimulator world)
    {
        var rnd = new XorShiftRandom(1);
        foreach (ref Pixel cell in world.pixelBuffer.AsSpan())
            cell = world.pixelFactory.CreatePixel(cell.x, cell.y, rnd.Pick(Busy), ref rnd);
    }
}
