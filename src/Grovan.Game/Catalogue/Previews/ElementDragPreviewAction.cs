using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>A level stroke that ends at the action's point and begins at its mirror image.</summary>
public sealed class ElementDragPreviewAction : PreviewAction
{
    public float duration = 1;

    public ElementDragPreviewAction() => (x, y) = (0.9f, 0.5f);

    public override Task ActionSequence(GrovanSimulator world)
    {
        Int2 from = PointIn(world, 1 - x), to = PointIn(world, x), last = from;
        return CountFrames(duration, progress =>
        {
            var point = new Int2((int)(from.x + (to.x - from.x) * progress), from.y);
            Paint(world, last, point);
            last = point;
        });
    }
}
