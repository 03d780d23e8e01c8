/*
 * Gives the simulator's callers direct access to the cells and strip jobs of the world that
 * BuildSimulation made last. Instance members go through the World property, which throws
 * InvalidOperationException until that call; only the static index calculation works without it.
 * The painting methods read, test and write cells through these members.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Game.Worlds;

// The grid and its strips are the SimulationWorld's, where each of these is described. They need a built world.
public sealed partial class GrovanSimulator
{
    /// <summary>
    /// Looked up at each read, so fetch it again after BuildSimulation has replaced the world.
    /// </summary>
    public Pixel[] pixelBuffer => World.Cells;

    public int width => World.Width;

    public int height => World.Height;

    public int Width => width;

    public int Height => height;

    public int Step => World.Step;

    public int _xOffset => World.XOffset;

    public static int[] CalculateIndexWithOffset(int[] columns, int offset, int dimensionWidth) =>
        SimulationWorld.CalculateIndexWithOffset(columns, offset, dimensionWidth);

    /// <summary>
    /// Painting passes points beyond the edges unchecked and relies on the result there being
    /// neither empty nor occupied.
    /// </summary>
    public Pixel GetPixel(int x, int y) => World.GetPixel(x, y);

    public bool InBounds(int x, int y) => World.InBounds(x, y);

    public int ToFlat(int x, int y) => World.ToFlat(x, y);

    /// <summary>
    /// The target cell comes from the pixel itself, so a changed copy reaches the grid only through
    /// this call.
    /// </summary>
    public void UpdatePixel(in Pixel pixel) => World.UpdatePixel(pixel);

    /// <summary>
    /// CreateHuman applies this to its local copy, then stores that through Place.
    /// </summary>
    public void ChangePixel(ref Pixel pixel, ElementMaterialId newMaterialId, bool retainTemp, ref XorShiftRandom rnd) =>
        World.ChangePixel(ref pixel, newMaterialId, retainTemp, ref rnd);

    /// <inheritdoc cref="SimulationWorld.HandleSingleFirstStreamJob"/>
    public void HandleSingleFirstStreamJob(SoundCheckContainer[] soundCheckContainerBuffer) =>
        World.HandleSingleFirstStreamJob(soundCheckContainerBuffer);

    /// <inheritdoc cref="SimulationWorld.HandleEvenJob"/>
    public void HandleEvenJob(
        int dividedColumns, int evenNum, int step, SoundCheckContainer[] soundCheckContainerBuffer, int stream) =>
        World.HandleEvenJob(dividedColumns, evenNum, step, soundCheckContainerBuffer, stream);

    /// <inheritdoc cref="SimulationWorld.HandleOddJob"/>
    public void HandleOddJob(
        int dividedColumns, int evenNum, int step, SoundCheckContainer[] soundCheckContainerBuffer, int stream) =>
        World.HandleOddJob(dividedColumns, evenNum, step, soundCheckContainerBuffer, stream);
}
