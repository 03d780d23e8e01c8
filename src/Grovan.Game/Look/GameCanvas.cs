using Grovan.Engine.Scene;
using Grovan.Game.Shell.Layout;

namespace Grovan.Game.Look;

/// <summary>A canvas that fits the layout to the screen's shape.</summary>
public sealed class GameCanvas : Canvas
{
    public GameCanvas() => Attach(new CanvasScaleController());
}
