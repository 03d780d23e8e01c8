/*
 * Paints a single disc by giving the stroke the same cell for both ends, then lets one frame pass.
 */
using Grovan.Engine.Timing;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>One disc.</summary>
public sealed class ElementTapPreviewAction : PreviewAction
{
    public override async Task ActionSequence(GrovanSimulator world)
    {
        Int2 point = PointIn(world, x);
        Paint(world, point, point);
        await Flow.NextFrame();
    }
}
