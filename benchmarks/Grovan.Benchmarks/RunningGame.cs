using System.Numerics;
using Grovan.Engine.Input;
using Grovan.Engine.Platform.Headless;
using Grovan.Game;
using Grovan.Game.Tutorial;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Benchmarks;

/// <summary>The whole game on the headless host, at the home screen of a player who has been through the tutorial.</summary>
internal sealed class RunningGame : HeadlessHost
{
    public RunningGame() : base(new HeadlessPlatform())
    {
        StartTutorial.IsShowTutorial = true;
        GrovanGame.Start(Stage);
        StepUntil(() => IsShown("Consent"));
        Click("Consent/Yes");
        StepUntil(() => !IsShown("Splash"));
    }

    public SuperGrovanRunner Runner => field ??= Get<SuperGrovanRunner>();

    public GrovanSimulator World => Runner.GetSimulator();

    /// <summary>A brisk circle over the world, about once a second.</summary>
    private Vector2 PointOnBrushPath
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Stage.Time.FrameCount / 10f);
            return Stage.Screen.Size * (new Vector2(0.5f, 0.55f) + new Vector2(0.4f * cos, 0.25f * sin));
        }
    }

    public void EnterSandbox()
    {
        Click("Play");
        StepUntil(() => !Find("Fade").Active);
    }

    /// <summary>Gives each free cell of the world the element named for its place, unless that is Empty.</summary>
    public void FillFreeCells(Func<int, int, ElementMaterialId> elementAt)
    {
        var rnd = new XorShiftRandom((uint)FramesStepped);
        foreach (ref Pixel cell in World.pixelBuffer.AsSpan())
        {
            if (cell.IsEmpty() && elementAt(cell.x, cell.y) is var element and not ElementMaterialId.Empty)
                cell = World.pixelFactory.CreatePixel(cell.x, cell.y, element, ref rnd);
        }
    }

    /// <summary>F is held too, so that the brush paints over what is there: a full world would leave it nothing to do.</summary>
    public void HoldLargestBrush()
    {
        Click("Size");
        Click("Size choices/Choice 0");
        HoldKey(Key.F);
        Press(PointOnBrushPath);
    }

    /// <summary>One whole frame, drawn at a window's width. A brush that is held moves on.</summary>
    public void RunFrame(int width)
    {
        if (Stage.Input.IsTouching)
            Stage.Input.Post(new InputEvent.PointerMoved(PointOnBrushPath));

        Step();
        Draw(width);
    }

    // The figures of a game that has gone wrong mean nothing.
    protected override void AfterQuit()
    {
        if (Platform.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException(error);
    }
}
