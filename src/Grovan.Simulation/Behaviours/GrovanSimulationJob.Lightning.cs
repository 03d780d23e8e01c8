/*
 * Draws a jagged bolt from a head cell in a single step, going down relative to gravity through
 * empty cells and gases until something solid or liquid, or the border, sets off an explosion. The
 * cells left behind are lightning too, but marked by growStep so that they only fade.
 */
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    private const int BoltHeadroom = 30;
    private const float BoltTemperature = 30000f;

    private static ReadOnlySpan<Id> BoltProducts => [Id.Plasma, Id.Plasma, Id.Plasma, Id.Electric];

    /// <summary>A head (<c>growStep</c> 0) draws the whole bolt in one step; the trail fades and turns electric.</summary>
    public void MoveLightning(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.growStep == 0)
        {
            DrawBolt(new Int2(pixel.x, pixel.y), ref rnd);
            ClearPixel(ref pixel);
            Sounds.hasLightning = 1;
        }
        else if (pixel.lifeTime > 3)
        {
            ChangeInto(ref pixel, Id.Electric, ref rnd);
        }
        else
        {
            // Alpha runs 255, 170, 113, 75 and so on until the cell turns electric.
            pixel.a = (byte)(pixel.a / 1.5f);
        }
    }

    private void DrawBolt(Int2 tip, ref XorShiftRandom rnd)
    {
        int range = Step - 1;
        int drift = 0;
        for (int length = 0; length < BufferHeight - BoltHeadroom; length++)
        {
            int side = rnd.NextSide();
            // Keeps the bolt within range columns of its start: with a Step of 8, a drift of 7
            // cannot become 8, and the bolt goes straight down instead.
            if (Math.Abs(drift + side) > range)
                side = 0;
            drift += side;
            tip += Turned(side, -1);

            ref Pixel cell = ref CellAt(tip.x, tip.y);
            if (cell.IsEmpty())
            {
                // Left at 0, growStep would make each trail cell draw a bolt of its own.
                Make(ref cell, Id.Lightning, ref rnd).growStep = 1;
            }
            else if (cell.IsBorder() || !IsGas(cell))
            {
                if (cell.IsOccupied())
                    cell.temperature = BoltTemperature;
                DoExplosion(tip.x, tip.y, range, BoltProducts, ref rnd, playSound: false);
                return;
            }
        }
    }
}
