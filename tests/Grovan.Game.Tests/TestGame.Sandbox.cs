using System.Numerics;
using Grovan.Game.Catalogue;
using Grovan.Game.Worlds;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests;

// Positions are cells of the main world, from its bottom left.
public sealed partial class TestGame
{
    public SuperGrovanRunner Runner => Get<SuperGrovanRunner>();

    public GrovanSimulator World => Runner.GetSimulator();

    /// <summary>Presses Play and waits until the world can be painted.</summary>
    public void EnterSandbox()
    {
        Click("Play");
        WaitForFade();
    }

    public void ReturnHome()
    {
        Click("Open menu");
        Click("Return home");
        Click("Home confirm/Yes");
        WaitForFade();
    }

    public void WaitForFade() => StepUntil(() => !Find("Fade").Active);

    /// <summary>Puts an element on the brush without going through the catalogue.</summary>
    public void Choose(ElementMaterialId element, ElementMaterialId spawn = ElementMaterialId.Empty) =>
        Runner.SetElementCreate(new ShopItemSO { Name = $"{element}", elementCreateId = element, spoutSpawnId = spawn });

    /// <summary>Where the middle of a cell is drawn.</summary>
    public Vector2 PointOf(int x, int y) => Find("Main world").PointOnScreen((x + 0.5f) / World.Width, (y + 0.5f) / World.Height);

    public void Tap(int x, int y) => ClickAt(PointOf(x, y));

    public void Stroke(int fromX = 40, int fromY = 100, int toX = 100, int toY = 100) =>
        Drag(PointOf(fromX, fromY), PointOf(toX, toY));

    public int CountCells(ElementMaterialId element) =>
        World.pixelBuffer.Count(cell => cell.IsOccupied() && cell.materialId == (int)element);

    public int CountCells() => World.pixelBuffer.Count(cell => cell.IsOccupied());

    /// <summary>The world must hold something that is still falling.</summary>
    public void AssertWorldMoves(bool moves)
    {
        int[] before = [.. World.pixelBuffer.Select(cell => cell.materialId)];
        Step(3);
        Assert.Equal(moves, !before.SequenceEqual(World.pixelBuffer.Select(cell => cell.materialId)));
    }
}
