/*
 * Moves particles of light and other fast particles, which keep their direction in their own
 * `flipX` and `flipY`. `MoveLight` handles its two axes separately through `Shine`, while
 * `MoveLiquidLight` sinks and runs sideways through `TryStepOrTint`; both take on the colour of an
 * obstacle by way of `Tint`. `MoveBounce` is the shared flight of laser, neutron and proton. The
 * flip fields hold three courses for `MoveLight` but only 0 or 1 for the other routines, so the
 * two encodings must not be mixed.
 */
using Grovan.Simulation.Cells;

using Grovan.Simulation.Stepping;

namespace Grovan.Simulation.Behaviours;

internal static class Light
{
    // A light's course along one axis, as kept in flipX and flipY.
    internal const byte Still = 0;
    internal const byte Forward = 1;
    internal const byte Backward = 2;

    /// <summary>
    /// `MoveBounce` draws a mode as 1 plus a number below 3, so `Unchosen` has to stay 0 and the
    /// real modes 1 to 3.
    /// </summary>
    internal enum BounceMode : byte { Unchosen, Vertical, Horizontal, Diagonal }

    /// <summary>Flies straight and reverses each axis on its own, warming what it hits and taking its colour.</summary>
    public static void MoveLight(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // A 2 percent chance per step gives a light about 50 steps of life on average.
        if (rnd.Chance(0.02f))
        {
            StepContext.ClearPixel(ref pixel);
            return;
        }

        // `attributeType` marks a light that has been aimed. Without it the course would be drawn
        // again at every step and the flight would not be straight.
        if (pixel.attributeType == 0)
            AimLight(ref pixel, ref rnd);
        // The axes are two separate steps, horizontal first, so a diagonal light can be stopped on
        // one and carry on along the other.
        Shine(ctx, ref pixel, ref pixel.flipX, new Int2(1, 0), ref rnd);
        Shine(ctx, ref pixel, ref pixel.flipY, new Int2(0, 1), ref rnd);
    }

    /// <summary>Sinks slowly, then runs along the ground and takes the colour of what stops it.</summary>
    public static void MoveLiquidLight(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0002f))
        {
            StepContext.ClearPixel(ref pixel);
            return;
        }

        if (pixel.lifeTime == 0)
            pixel.flipX = DrawFlip(ref rnd);
        if (rnd.Chance(0.333f))
            ctx.TryDrop(ref pixel, ref rnd);
        // With nothing beneath it the light is still falling, and it does not run sideways until
        // it has ground.
        if (ctx.Neighbor(pixel, 0, -1).IsEmpty())
            return;

        // Read before any toggle, so the diagonal attempt after a blocked level step still goes to
        // the old side.
        int side = StepContext.Facing(pixel);
        if (rnd.Chance(0.5f))
        {
            // In this half of the draws a blocked level step turns the light round, even if the
            // diagonal step then succeeds. In the other half it turns only when both steps have
            // failed.
            if (TryStepOrTint(ctx, ref pixel, side, 0, ref rnd))
                return;

            pixel.flipX = StepContext.Toggled(pixel.flipX);
            TryStepOrTint(ctx, ref pixel, side, -1, ref rnd);
        }
        else if (!TryStepOrTint(ctx, ref pixel, side, -1, ref rnd) && !TryStepOrTint(ctx, ref pixel, side, 0, ref rnd))
        {
            pixel.flipX = StepContext.Toggled(pixel.flipX);
        }
    }

    /// <summary>Flies straight in the gravity frame; <c>growStep</c> is its mode, and a set flip means left or down.</summary>
    public static void MoveBounce(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        bool isNew = pixel.growStep == (byte)BounceMode.Unchosen;
        if (isNew)
            pixel.growStep = (byte)(1 + rnd.NextInt(3));

        bool movesAcross = pixel.growStep != (byte)BounceMode.Vertical;
        bool movesUpAndDown = pixel.growStep != (byte)BounceMode.Horizontal;
        if (isNew && movesAcross)
            pixel.flipX = DrawFlip(ref rnd);
        if (isNew && movesUpAndDown)
            pixel.flipY = DrawFlip(ref rnd);

        // A blocked step only toggles the flip; the way back begins on the next turn. In diagonal
        // mode the vertical step follows from wherever the horizontal one ended.
        if (movesAcross && !ctx.TryStep(ref pixel, pixel.flipX == 1 ? ctx.Left : ctx.Right, ref rnd))
            pixel.flipX = StepContext.Toggled(pixel.flipX);
        if (movesUpAndDown && !ctx.TryStep(ref pixel, pixel.flipY == 1 ? ctx.Down : ctx.Up, ref rnd))
            pixel.flipY = StepContext.Toggled(pixel.flipY);
    }

    public static void MoveLaser(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0025f))
            StepContext.ClearPixel(ref pixel);
        else
            MoveBounce(ctx, ref pixel, ref rnd);
    }

    public static void MoveNeutron(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        // The pattern runs after the flight, from the new position, and `RunOwnPattern` skips it
        // if the flight has left no occupied cell.
        MoveBounce(ctx, ref pixel, ref rnd);
        Patterns.RunOwnPattern(ctx, ref pixel, ref rnd);
    }

    public static void MoveProton(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd) =>
        MoveNeutron(ctx, ref pixel, ref rnd);

    internal static byte DrawFlip(ref XorShiftRandom rnd) => (byte)(rnd.Chance(0.5f) ? 0 : 1);

    /// <summary>
    /// Each axis is drawn as forward 1/2, backward 1/4, still 1/4. Both come out still in 1 case of
    /// 16, and then one axis is picked and given a direction, so an aimed light has at least one
    /// moving axis.
    /// </summary>
    internal static void AimLight(ref Pixel light, ref XorShiftRandom rnd)
    {
        light.attributeType = 1;
        light.flipX = DrawCourse(ref rnd);
        light.flipY = DrawCourse(ref rnd);
        if (light.flipX != Still || light.flipY != Still)
            return;

        ref byte axis = ref rnd.Chance(0.5f) ? ref light.flipX : ref light.flipY;
        axis = rnd.Chance(0.5f) ? Forward : Backward;

        static byte DrawCourse(ref XorShiftRandom rnd) => rnd.Chance(0.5f) ? Forward : rnd.Chance(0.5f) ? Backward : Still;
    }

    /// <summary>
    /// `course` must be a reference to the light's own flip field for this axis, because the
    /// reversal at the end is written through it.
    /// </summary>
    internal static void Shine(StepContext ctx, ref Pixel light, ref byte course, Int2 axis, ref XorShiftRandom rnd)
    {
        Int2 step = course == Forward ? axis : axis * -1;
        if (course == Still || ctx.TryStep(ref light, step, ref rnd))
            return;

        ref Pixel obstacle = ref ctx.Neighbor(light, step);
        // Heat and tint need an occupied cell, but the course reverses after any failed step,
        // whatever stopped it.
        if (obstacle.IsOccupied())
        {
            if (!ctx.MaterialOf(obstacle).isHeatConceal)
                ctx.AddHeat(ref obstacle, 1f, ref rnd);
            Tint(ctx, ref light, obstacle);
        }

        course = course == Forward ? Backward : Forward;
    }

    internal static bool TryStepOrTint(StepContext ctx, ref Pixel light, int dx, int dy, ref XorShiftRandom rnd)
    {
        if (ctx.TryStep(ref light, dx, dy, ref rnd))
            return true;

        ref Pixel obstacle = ref ctx.Neighbor(light, dx, dy);
        if (obstacle.IsOccupied())
            Tint(ctx, ref light, obstacle);
        return false;
    }

    /// <summary>One quarter white, three quarters the obstacle. A light that a reaction has used up stays invisible.</summary>
    internal static void Tint(StepContext ctx, ref Pixel light, in Pixel obstacle)
    {
        if (!light.IsEmpty() && !ctx.MaterialOf(light).ReactsWith(obstacle.materialId))
            light.SetColor(Pale(obstacle.r), Pale(obstacle.g), Pale(obstacle.b), byte.MaxValue);

        // A channel of 0 gives 255 - 191.25, cut to 63; 100 gives 138; 255 stays 255. The result
        // cannot leave the byte range.
        static byte Pale(byte channel) => (byte)(255f - 0.75f * (255 - channel));
    }
}
