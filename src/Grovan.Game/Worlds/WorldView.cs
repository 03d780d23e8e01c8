using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;

namespace Grovan.Game.Worlds;

/// <summary>A world on the screen: it carries the simulator, and shows its cells with the heat glow over them.</summary>
public sealed class WorldView : Image
{
    public const float CellsPerUnit = 100;

    /// <summary>The width of the main and the intro world, which is what the camera shows on every screen.</summary>
    public const int Columns = 144;

    private const float WidestAspect = 9f / 16;

    private readonly Image _heatGlowRenderer;

    /// <param name="mainThread">See <see cref="GrovanSimulator"/>.</param>
    public WorldView(bool isSilent = false, bool mainThread = true)
    {
        Simulator = Attach(new GrovanSimulator(isSilent, mainThread));
        Place = Place.Centre(0, 0);
        PreserveAspect = false;
        _heatGlowRenderer = Add(new Image { PreserveAspect = false });
    }

    public GrovanSimulator Simulator { get; }

    /// <summary>A screen wider than 9:16 keeps the rows of a 9:16 one, and squeezes them.</summary>
    public static bool IsSqueezed(Camera camera) => camera.Aspect > WidestAspect;

    /// <summary>The rows of a world that fills the whole screen.</summary>
    public static int RowsToFill(Camera camera) => (int)MathF.Ceiling(Columns / Math.Min(camera.Aspect, WidestAspect));

    /// <summary>The whole rows of square cells that the screen has room for.</summary>
    public static int RowsVisible(Camera camera) => (int)MathF.Floor(Columns / camera.Aspect);

    /// <summary>Shows the built world over the node's whole rectangle.</summary>
    public void Show()
    {
        Sprite = Simulator.TextureSprite;
        _heatGlowRenderer.Sprite = Simulator.HeatTextureSprite;
    }

    /// <summary>Centres the built world between a bar below it and one above it, whose heights are in cells.</summary>
    public void Show(int bottomHeight, int topBannerHeight, float scaleY)
    {
        Show();
        SizeDelta = new Vector2(Simulator.Width, Simulator.Height) / CellsPerUnit;
        Y = (bottomHeight - topBannerHeight) / CellsPerUnit / 2;
        Scale = new Vector2(1, scaleY);
    }
}
