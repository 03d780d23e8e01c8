/*
 * Paints from a point to that same point on each counted frame, so the stroke never moves for the
 * whole duration.
 */
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>A disc in the same place every frame.</summary>
public sealed class ElementHoldPreviewAction : PreviewAction
{
    public float duration = 1;

    public override Task ActionSequence(GrovanSimulator world)
    {
        Int2 point = PointIn(world, x);
        return CountFrames(duration, _ => Paint(world, point, point));
    }
}
