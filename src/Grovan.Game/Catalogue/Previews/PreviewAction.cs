using Grovan.Engine;
using Grovan.Engine.Timing;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>One stroke of a demo. Its seconds are counted in frames, so that it keeps in step with the world.</summary>
public abstract class PreviewAction
{
    private const int BrushSeeds = 10_000;

    public ElementMaterialId material;

    /// <summary>What a painted spout emits.</summary>
    public ElementMaterialId spawnMaterial;

    /// <summary>Seconds before the action starts.</summary>
    public float delay;

    /// <summary>Fractions of the world's width and height, from its bottom left.</summary>
    public float x = 0.5f, y = 0.8f;

    /// <summary>The brush's radius in cells.</summary>
    public int drawRange = 5;

    /// <summary>Paints the free cells under a round brush of full intensity that is moved along a line.</summary>
    public static void HandleDrawLine(
        Int2 from, Int2 to, int range, ElementMaterialId createId, ElementMaterialId spawnId, GrovanSimulator world)
    {
        var rnd = new XorShiftRandom((uint)Stage.Current.Random.Next(BrushSeeds));
        world.PaintStroke(from, to, new RoundBrush(createId, range) { SpawnId = spawnId }, ref rnd);
    }

    public abstract Task ActionSequence(GrovanSimulator world);

    /// <summary>The demo was cut short while this action ran or waited.</summary>
    public virtual void Terminate()
    {
    }

    /// <summary>Waits out the frames of so many seconds, and at the end of each tells what share of them has passed.</summary>
    internal static async Task CountFrames(float seconds, Action<float>? onFrame = null)
    {
        float total = seconds * Stage.FramesPerSecond;
        for (int frames = 0; frames < total; frames++)
        {
            await Flow.EndOfFrame();
            onFrame?.Invoke(Math.Min((frames + 1) / total, 1));
        }
    }

    protected Int2 PointIn(GrovanSimulator world, float across) =>
        new((int)(Math.Clamp(across, 0, 1) * world.Width), (int)MathF.Floor(y * world.Height));

    protected void Paint(GrovanSimulator world, Int2 from, Int2 to) =>
        HandleDrawLine(from, to, drawRange, material, spawnMaterial, world);
}
