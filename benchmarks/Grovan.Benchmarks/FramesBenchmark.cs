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
    private const int Frames = 1200;

    /// <summary>After this many frames the busy world is mixed afresh, so that it never gets to settle.</summary>
    private const int FramesPerMix = 150;

    private static readonly int[] WindowWidths = [540, 1080];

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

        GrovanSimulator world = game.Get<SuperGrovanRunner>().GetSimulator();
        game.Click("Size");
        game.Click("Size choices/Choice 0");

        // With F held the brush paints over what is there; without it a full world would leave it nothing to do.
        game.HoldKey(Key.F);
        game.Press(PointOnBrushPath(game));
        Measure("full, busy world, largest brush", frame => KeepFull(world, frame));
        game.Release();

        game.Click("Open menu");
        Measure("menu over that world");
        table.Print();

        void Measure(string scene, Action<int>? prepareFrame = null)
        {
            foreach (int width in WindowWidths)
            {
                prepareFrame?.Invoke(0);
                Samples.WarmUp(() => RunFrame(game, width));
                Samples frames = new(), drawing = new();
                for (int frame = 0; frame < Frames; frame++)
                {
                    prepareFrame?.Invoke(frame);
                    frames.Measure(1, () => RunFrame(game, width));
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

    /// <summary>Refills the cells that have burnt away, as a third of them soon would.</summary>
    private static void KeepFull(GrovanSimulator world, int frame)
    {
        var rnd = new XorShiftRandom((uint)frame);
        foreach (ref Pixel cell in world.pixelBuffer.AsSpan())
        {
            if (cell.IsEmpty() || frame % FramesPerMix == 0)
                cell = world.pixelFactory.CreatePixel(cell.x, cell.y, rnd.Pick(Busy), ref rnd);
        }
    }
}
