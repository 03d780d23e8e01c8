/*
 * Moves people made of two cells, a body and a head, that find each other only by position.
 * MoveHuman splits a single cell into the pair; after that MoveBody leads, pulling the head along
 * when it falls or walks, while MoveHead falls by itself and bleeds when it has lost its body.
 * Each half checks the other for death and dies with it. Kill restarts lifeTime, from which TryRot
 * measures how long a corpse has lain.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// A human is a body with a head on top. The body's attributeValue is its panic; the lifeTime of the dead counts from death.
internal static class Humans
{
    internal const float BodyTemperature = 37f;

    /// <summary>Splits into a body and a head; the cell's own colour is the skin.</summary>
    public static void MoveHuman(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        ref Pixel below = ref ctx.Neighbor(pixel, 0, -1);
        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        if (below.IsEmpty())
        {
            ctx.Make(ref below, Id.Body, ref rnd);
            // Here the cell itself becomes the head, so its colour is kept as the skin.
            ctx.ChangeKeepingColor(ref pixel, Id.Head, ref rnd);
        }
        else if (above.IsEmpty())
        {
            // The colour must be read before the next line turns the cell into a body.
            ctx.Make(ref above, Id.Head, ref rnd).SetRgb(pixel.GetColor());
            ctx.ChangeInto(ref pixel, Id.Body, ref rnd);
        }
        else
        {
            // With no room above or below for a second cell, the human disappears.
            StepContext.ClearPixel(ref pixel);
        }
    }

    public static void MoveBody(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Falling comes before the test for death, so that corpses fall too.
        if (ctx.TryDrop(ref pixel, ref rnd))
            PullHeadDown(ctx, pixel, ref rnd);
        if (pixel.IsDead())
        {
            TryRot(ctx, ref pixel, ref rnd);
            return;
        }

        ref Pixel above = ref ctx.Neighbor(pixel, 0, 1);
        bool hasHead = above.Holds(Id.Head);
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
            Stroll(ctx, ref pixel, above, ref rnd);
        }
        else if (above.IsEmpty())
        {
            Bleed(ctx, ref pixel, ref above, ref rnd);
        }
    }

    public static void MoveHead(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // A cell that has just turned into rotten meat must not be treated as a head any more.
        if (pixel.IsDead() && TryRot(ctx, ref pixel, ref rnd))
            return;

        ref Pixel body = ref ctx.Neighbor(pixel, 0, -1);
        if (body.Holds(Id.Body) && body.IsDead())
            Kill(ref pixel);
        // The drop stands first so that dead heads fall as well. A cell still empty below after it
        // means that no body is there, and a living head bleeds.
        if (ctx.TryDrop(ref pixel, ref rnd) && ctx.Neighbor(pixel, 0, -1).IsEmpty() && !pixel.IsDead())
            Bleed(ctx, ref pixel, ref ctx.Neighbor(pixel, 0, -1), ref rnd);
        KeepWarm(ref pixel);
    }

    internal static void Kill(ref Pixel pixel)
    {
        pixel.lifeTime = 0;
        pixel.SetIsDead(true);
    }

    internal static void KeepWarm(ref Pixel pixel)
    {
        // From 40 it goes down to 37 in three calls and stays; from 36.5 it swings between 37.5
        // and 36.5.
        if (pixel.temperature > BodyTemperature)
            pixel.temperature -= 1f;
        else if (pixel.temperature < BodyTemperature)
            pixel.temperature += 1f;
    }

    internal static bool TryRot(StepContext ctx, ref Pixel corpse, ref XorShiftRandom rnd)
    {
        bool rots = corpse.lifeTime > 200 && rnd.Chance(0.1f);
        if (rots)
            ctx.ChangeInto(ref corpse, Id.RottenMeat, ref rnd);
        return rots;
    }

    internal static void Bleed(StepContext ctx, ref Pixel pixel, ref Pixel wound, ref XorShiftRandom rnd)
    {
        // A charged cell does not bleed. Otherwise each call has a 10 percent chance of blood and
        // 1.5 percent of death.
        if (!rnd.Chance(0.1f) || pixel.electricCharge > 0)
            return;

        ctx.Make(ref wound, Id.Blood, ref rnd);
        if (rnd.Chance(0.15f))
            Kill(ref pixel);
    }

    internal static void PullHeadDown(StepContext ctx, in Pixel body, ref XorShiftRandom rnd)
    {
        // The body has already fallen one row, so the head it left behind is two rows above it.
        Pixel head = ctx.GetPixel(body.x, body.y + 2);
        // A head that cannot fall by itself is put into the cell above the body, or the pair would
        // come apart.
        if (head.Holds(Id.Head) && !ctx.TryDrop(ref head, ref rnd))
            ctx.TakePlace(ref head, ref ctx.Neighbor(body, 0, 1));
    }

    /// <summary>Now and then steps ahead, level or one up, where there is room for the head. Panic makes it run.</summary>
    internal static void Stroll(StepContext ctx, ref Pixel body, Pixel head, ref XorShiftRandom rnd)
    {
        const float StepChance = 0.1f;
        // On firm ground a panic of 10 doubles the chance to 0.2, and 90 makes it certain. Over an
        // empty cell panic does not count.
        if (!rnd.Chance(ctx.Neighbor(body, 0, -1).IsEmpty() ? StepChance : StepChance * (1f + body.attributeValue / 10f)))
            return;

        int ahead = StepContext.Facing(body);
        for (var rises = new RandomOrder(2); rises.HasNext;)
        {
            int rise = rises.Next(ref rnd);
            (int x, int y) = (body.x + ahead, body.y + rise);
            // The head's future cell is checked before the body moves, and the position
            // afterwards, since the head may follow only if the body really arrived.
            if (ctx.CellAt(x, y + 1).IsEmpty() && ctx.TryMove(ref body, x, y, ref rnd) && body.IsAt(x, y))
            {
                ctx.TryStep(ref head, ahead, rise, ref rnd);
                break;
            }
        }

        if (rnd.Chance(0.15f))
            StepContext.TurnAround(ref body);
        KeepWarm(ref body);
    }
}
