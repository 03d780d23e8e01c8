/*
 * Handles bubbles, foam and the sodium acetate that makes foam, as methods of the job itself. Foam
 * first builds upward while it has height left and the cell above is empty, and then either pops
 * or runs its own pattern. Pop turns a cell into the material it carries, or empties it when there
 * is none.
 */
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// Bubbles and foam carry a material in clone; spoutElement is the height of foam still to build.
public sealed partial class GrovanSimulationJob
{
    /// <summary>Pops by chance, or at the surface when it carries something.</summary>
    public void MoveBubble(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0025f) || (pixel.clone != 0 && Neighbor(pixel, 0, 1).IsEmpty()))
            Pop(ref pixel, ref rnd);
        else
            RunOwnPattern(ref pixel, ref rnd);
    }

    public void MoveFoam(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref Neighbor(pixel, 0, 1);
        if (pixel.spoutElement > 0 && above.IsEmpty())
        {
            // The decrement comes before the copy, so no foam made here gets as much height as its
            // maker had: 1 gives 0, and the column ends.
            Make(ref above, Id.Foam, ref rnd).spoutElement = --pixel.spoutElement;
            above.temperature = pixel.temperature;
        }

        if (rnd.Chance(0.05f))
            Pop(ref pixel, ref rnd);
        else
            RunOwnPattern(ref pixel, ref rnd);
    }

    public void MoveSodiumAcetate(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel above = ref Neighbor(pixel, 0, 1);
        bool isPrimed = pixel.spoutElement > 0;
        // A primed cell needs no draw, while an unprimed one acts in a quarter of its steps. An
        // occupied cell above stops both.
        if (!(isPrimed || rnd.Chance(0.25f)) || !above.IsEmpty())
            return;

        Make(ref above, Id.Foam, ref rnd);
        if (isPrimed)
            above.spoutElement = pixel.spoutElement--;
    }

    private void Pop(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.clone != 0)
            ChangeInto(ref pixel, (Id)pixel.clone, ref rnd);
        else
            ClearPixel(ref pixel);
    }
}
