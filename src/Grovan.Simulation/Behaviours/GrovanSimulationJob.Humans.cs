/*
 * Turns a human cell into two separate cells, body and head, and steps each by its own routine.
 * The two are linked only by position, so code that moves one must bring the other along. The body
 * leads: it falls, pulls the head after it and strolls with it, while death passes either way
 * between touching halves. A living half that has lost the other may bleed, and the dead turn to
 * rotten meat after a while.
 */
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// A human is a body with a head on top. The body's attributeValue is its panic; the lifeTime of the dead counts from death.
public sealed partial class GrovanSimulationJob
{
    private const float BodyTemperature = 37f;

    /// <summary>Splits into a body and a head; the cell's own colour is the skin.</summary>
    public void MoveHuman(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref Neighbor(pixel, 0, -1);
        ref Pixel above = ref Neighbor(pixel, 0, 1);
        if (below.IsEmpty())
        {
            Make(ref below, Id.Body, ref rnd);
            ChangeKeepingColor(ref pixel, Id.Head, ref rnd);
        }
        else if (above.IsEmpty())
        {
            Make(ref above, Id.Head, ref rnd).SetRgb(pixel.GetColor());
            ChangeInto(ref pixel, Id.Body, ref rnd);
        }
        else
        {
            ClearPixel(ref pixel);
        }
    }

    public void MoveBody(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryDrop(ref pixel, ref rnd))
            PullHeadDown(pixel, ref rnd);
        if (pixel.IsDead())
        {
            TryRot(ref pixel, ref rnd);
            return;
        }

        ref Pixel above = ref Neighbor(pixel, 0, 1);
        bool hasHead = above.Holds(Id.Head);
        // Dead bodies have returned above, so Kill starts the body's count towards rotting only
        // once.
        if (hasHead && above.IsDead())
            Kill(ref pixel);

        if (pixel.IsBurning())
            pixel.attributeValue++;
        else if (pixel.attributeValue > 0)
            pixel.attributeValue--;

        if (hasHead)
        {
            if (pixel.IsBurning() && pixel.burnLifetime > 240)
                pixel.SetRgb(above.GetColor());
            Stroll(ref pixel, above, ref rnd);
        }
        else if (above.IsEmpty())
        {
            // A headless body bleeds only into an empty cell; under anything else it neither
            // bleeds nor strolls.
            Bleed(ref pixel, ref above, ref rnd);
        }
    }

    public void MoveHead(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.IsDead() && TryRot(ref pixel, ref rnd))
            return;

        ref Pixel body = ref Neighbor(pixel, 0, -1);
        if (body.Holds(Id.Body) && body.IsDead())
            Kill(ref pixel);
        // TryDrop runs first, so the test looks below the place the head has fallen to: a living
        // head still in mid-air bleeds downwards.
        if (TryDrop(ref pixel, ref rnd) && Neighbor(pixel, 0, -1).IsEmpty() && !pixel.IsDead())
            Bleed(ref pixel, ref Neighbor(pixel, 0, -1), ref rnd);
        KeepWarm(ref pixel);
    }

    private static void Kill(ref Pixel pixel)
    {
        pixel.lifeTime = 0;
        pixel.SetIsDead(true);
    }

    /// <summary>
    /// Moves by a whole degree without clamping, so 36.5 goes to 37.5 and back again.
    /// </summary>
    private static void KeepWarm(ref Pixel pixel)
    {
        if (pixel.temperature > BodyTemperature)
            pixel.temperature -= 1f;
        else if (pixel.temperature < BodyTemperature)
            pixel.temperature += 1f;
    }

    private bool TryRot(ref Pixel corpse, ref XorShiftRandom rnd)
    {
        bool rots = corpse.lifeTime > 200 && rnd.Chance(0.1f);
        if (rots)
            ChangeInto(ref corpse, Id.RottenMeat, ref rnd);
        return rots;
    }

    private void Bleed(ref Pixel pixel, ref Pixel wound, ref XorShiftRandom rnd)
    {
        // Blood comes in one try out of ten and kills in 15% of those, about 1.5% a step. An
        // electric charge holds off both.
        if (!rnd.Chance(0.1f) || pixel.electricCharge > 0)
            return;

        Make(ref wound, Id.Blood, ref rnd);
        if (rnd.Chance(0.15f))
            Kill(ref pixel);
    }

    private void PullHeadDown(in Pixel body, ref XorShiftRandom rnd)
    {
        // After a fall from y 10 to 9 the head is still at 11, which is body.y + 2. It tries to
        // fall by itself and is put on the body only if that fails.
        Pixel head = GetPixel(body.x, body.y + 2);
        if (head.Holds(Id.Head) && !TryDrop(ref head, ref rnd))
            TakePlace(ref head, ref Neighbor(body, 0, 1));
    }

    /// <summary>Now and then steps ahead, level or one up, where there is room for the head. Panic makes it run.</summary>
    private void Stroll(ref Pixel body, Pixel head, ref XorShiftRandom rnd)
    {
        const float StepChance = 0.1f;
        // With something underfoot, a panic of 20 gives 0.1 * (1 + 2) = 0.3 and 90 gives 1. Over
        // an empty cell panic does not count.
        if (!rnd.Chance(Neighbor(body, 0, -1).IsEmpty() ? StepChance : StepChance * (1f + body.attributeValue / 10f)))
            return;

        int ahead = Facing(body);
        for (var rises = new RandomOrder(2); rises.HasNext;)
        {
            int rise = rises.Next(ref rnd);
            (int x, int y) = (body.x + ahead, body.y + rise);
            // The body goes first, and IsAt confirms that it arrived. The head is a copy that
            // still holds its old position, so the same offset puts it back on top.
            if (CellAt(x, y + 1).IsEmpty() && TryMove(ref body, x, y, ref rnd) && body.IsAt(x, y))
            {
                TryStep(ref head, ahead, rise, ref rnd);
                break;
            }
        }

        if (rnd.Chance(0.15f))
            TurnAround(ref body);
        KeepWarm(ref body);
    }
}
