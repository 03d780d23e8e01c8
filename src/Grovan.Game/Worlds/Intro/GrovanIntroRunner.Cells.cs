using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds.Intro;

// The cells are the simulator's, and these do what its members of the same names do.
public sealed partial class GrovanIntroRunner
{
    public int width => Simulator.width;

    public int height => Simulator.height;

    public Pixel GetPixel(int x, int y) => Simulator.GetPixel(x, y);

    public bool InBounds(int x, int y) => Simulator.InBounds(x, y);

    public int ToFlat(int x, int y) => Simulator.ToFlat(x, y);

    public void UpdatePixel(in Pixel pixel) => Simulator.UpdatePixel(pixel);

    public void ChangePixel(ref Pixel pixel, ElementMaterialId newMaterialId, bool retainTemp, ref XorShiftRandom rnd) =>
        Simulator.ChangePixel(ref pixel, newMaterialId, retainTemp, ref rnd);

    /// <summary>Here a spout is a single cell, like any other element.</summary>
    public int CreatePixelLine(
        Int2 startPixel, Int2 endPixel, ElementMaterialId materialId, ref XorShiftRandom rnd, bool isReplacer) =>
        Simulator.CreatePixelLine(startPixel, endPixel, materialId, spawnId: null, ref rnd, isReplacer);
}
