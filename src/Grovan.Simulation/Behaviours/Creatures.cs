/*
 * Steps small animals, eggs and skin. MoveFly is the shared flight, used by the bee and, after its
 * blinking, by the firefly, while a dead bug moves as a powder. Tadpoles and eggs turn into
 * another material once lifeTime has passed HatchingAge. MoveEgg counts a fall in growStep, and
 * LandEgg judges it on landing, asking CracksEgg about the ground.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

// Creatures take row 0 for the ground, whichever way gravity pulls.
internal static class Creatures
{
    internal const int HatchingAge = 500;

    internal static readonly Color32 FireflyLit = new(217, 217, 80);
    internal static readonly Color32 FireflyDark = new(104, 72, 65);

    /// <summary>Zigzags ahead; it turns when blocked, and now and then for no reason.</summary>
    public static void MoveFly(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        int ahead = StepContext.Facing(pixel);
        // Each try goes one row up or down, never level: first diagonally ahead, then straight,
        // with the random direction first. The first success ends the chain.
        int rise = -rnd.NextSide();
        _ = ctx.TryStep(ref pixel, ahead, rise, ref rnd)
            || ctx.TryStep(ref pixel, ahead, -rise, ref rnd)
            || ctx.TryStep(ref pixel, 0, rise, ref rnd)
            || ctx.TryStep(ref pixel, 0, -rise, ref rnd);

        if (pixel.IsOccupied() && (!ctx.Neighbor(pixel, ahead, 0).IsEmpty() || rnd.Chance(0.02f)))
            StepContext.TurnAround(ref pixel);
    }

    public static void MoveBee(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) => MoveFly(ctx, ref pixel, ref rnd);

    /// <summary>Lights up for two steps of each period (<c>attributeValue</c>).</summary>
    public static void MoveFirefly(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // Zero means that no period has been drawn yet. The draw gives 20 to 79 and also keeps the
        // remainder below from dividing by zero.
        if (pixel.attributeValue == 0)
            pixel.attributeValue = (short)(20 + rnd.NextInt(60));

        // A loaded cell can hold any two numbers, and the lowest integer divided by -1 overflows.
        int phase = pixel.lifeTime % Math.Abs((int)pixel.attributeValue);
        // With a period of 30 it lights up at age 30, goes dark at 32 and lights up again at 60.
        // Age 0 is left out, as its phase is 0 too.
        if (pixel.lifeTime != 0 && phase is 0 or 2)
            pixel.SetRgb(PixelFactory.GetColor(phase == 0 ? FireflyLit : FireflyDark, ref rnd));
        MoveFly(ctx, ref pixel, ref rnd);
    }

    public static void MoveDeadBug(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // A web in any of the eight cells around holds the bug in place.
        if (!ctx.Touches(pixel, ctx.DiagonalNeighborCord, Id.Web) && !ctx.Touches(pixel, ctx.DirectNeighborCord, Id.Web))
            Flow.MovePowder(ctx, ref pixel, ref rnd);
    }

    public static void MoveTadpole(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > HatchingAge)
            ctx.ChangeInto(ref pixel, Id.Frog, ref rnd);
        // Also runs in the step of the change, on the changed record.
        Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    /// <summary>Carries its species in <c>spoutElement</c> and counts the rows of its fall in <c>growStep</c>.</summary>
    public static void MoveEgg(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime == 0)
            return;

        if (!ctx.TryDrop(ref pixel, ref rnd))
        {
            LandEgg(ctx, ref pixel, ref rnd);
            if (pixel.spoutElement > 0 && pixel.lifeTime > HatchingAge && rnd.Chance(0.2f))
                ctx.ChangeInto(ref pixel, (Id)pixel.spoutElement, ref rnd);
        }
        else if (pixel.growStep < StepContext.MaxGrowStep)
        {
            // Stops at MaxGrowStep, so that a very long fall can't wrap round and pass for a short
            // one.
            pixel.growStep++;
        }

        // Cold or heat ends the embryo: the egg no longer hatches, but it can now crack.
        if (pixel.temperature is < -2f or > 100f)
            pixel.spoutElement = 0;
    }

    /// <summary>Sweats when hot, grows hair when cold, and warms itself.</summary>
    public static void MoveSkin(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        bool isHot = pixel.temperature > 40f;
        if ((isHot || pixel.temperature < 10f) && rnd.Chance(0.005f))
        {
            ref Pixel pore = ref ctx.FirstFreeNeighbor(pixel, ctx.DirectNeighborCord);
            if (pore.IsEmpty())
            {
                // Happens only if a free neighbour can take the sweat or hair. Skin at 41 drops to
                // 21, and the warming below, one degree in ten steps on average, brings it back to
                // 36 in about 150 steps.
                pixel.temperature += isHot ? -20f : 20f;
                ctx.Make(ref pore, isHot ? Id.SaltWater : Id.Hair, ref rnd);
            }
        }

        if (pixel.temperature < 36f && rnd.Chance(0.1f))
            pixel.temperature += 1f;
    }

    /// <summary>Only an egg without an embryo cracks, and only on hard ground after a long fall.</summary>
    internal static void LandEgg(StepContext ctx, ref Pixel egg, ref XorShiftRandom rnd)
    {
        const int CrackingFall = 20;
        if (egg.spoutElement > 0 || egg.growStep < CrackingFall)
        {
            int side = -rnd.NextSide();
            if (!ctx.TryStep(ref egg, side, -1, ref rnd))
                ctx.TryStep(ref egg, -side, -1, ref rnd);
        }
        else if (CracksEgg(ctx, ctx.Neighbor(egg, 0, -1), ctx.MaterialOf(egg)))
        {
            ctx.ChangeInto(ref egg, Id.Yolk, ref rnd);
        }

        // Reset at each landing, cracked or not, so falls don't add up: two drops of 15 rows don't
        // crack an egg, one of 20 can.
        egg.growStep = 0;
    }

    internal static bool CracksEgg(StepContext ctx, in Pixel ground, ElementMaterial egg) =>
        ground.IsBorder()
        || (ctx.MaterialOf(ground).state == PixelState.Solid && !egg.behaviourIgnoreMap.Contains(ground.materialId));
}
