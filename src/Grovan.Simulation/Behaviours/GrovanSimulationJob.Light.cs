/*
 * Moves cells that fly or creep in straight lines and turn round when blocked: light, liquid
 * light, bouncing particles, lasers, neutrons and protons. Each routine draws a course once, keeps
 * it in the cell's flip fields and changes it only when a step fails. The meaning of those fields
 * differs: MoveLight stores one of three courses per axis, while the others store a plain 0 or 1.
 * Light and liquid light also take on the colour of what stops them, through Tint.
 */
using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Stepping;

public sealed partial class GrovanSimulationJob
{
    // A light's course along one axis, as kept in flipX and flipY.
    private const byte Still = 0;
    private const byte Forward = 1;
    private const byte Backward = 2;

    internal enum BounceMode : byte { Unchosen, Vertical, Horizontal, Diagonal }

    /// <summary>Flies straight and reverses each axis on its own, warming what it hits and taking its colour.</summary>
    public void MoveLight(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.02f))
        {
            ClearPixel(ref pixel);
            return;
        }

        // attributeType marks a light that has its course, so the draw happens once.
        if (pixel.attributeType == 0)
            AimLight(ref pixel, ref rnd);
        // The axes move one after the other, so the second step starts where the first ended, and
        // a diagonal light can turn on one axis alone.
        Shine(ref pixel, ref pixel.flipX, new Int2(1, 0), ref rnd);
        Shine(ref pixel, ref pixel.flipY, new Int2(0, 1), ref rnd);
    }

    /// <summary>Sinks slowly, then runs along the ground and takes the colour of what stops it.</summary>
    public void MoveLiquidLight(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0002f))
        {
            ClearPixel(ref pixel);
            return;
        }

        if (pixel.lifeTime == 0)
            pixel.flipX = DrawFlip(ref rnd);
        if (rnd.Chance(0.333f))
            TryDrop(ref pixel, ref rnd);
        if (Neighbor(pixel, 0, -1).IsEmpty())
            return;

        // Taken before any toggle, so the try at line's end after a failed level step still goes
        // down on the old side.
        int side = Facing(pixel);
        if (rnd.Chance(0.5f))
        {
            if (TryStepOrTint(ref pixel, side, 0, ref rnd))
                return;

            pixel.flipX = Toggled(pixel.flipX);
            TryStepOrTint(ref pixel, side, -1, ref rnd);
        }
        else if (!TryStepOrTint(ref pixel, side, -1, ref rnd) && !TryStepOrTint(ref pixel, side, 0, ref rnd))
        {
            pixel.flipX = Toggled(pixel.flipX);
        }
    }

    /// <summary>Flies straight in the gravity frame; <c>growStep</c> is its mode, and a set flip means left or down.</summary>
    public void MoveBounce(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        bool isNew = pixel.growStep == (byte)BounceMode.Unchosen;
        // Gives 1 to 3, the three chosen modes in the order of the enum; 0 has to remain the
        // unchosen one.
        if (isNew)
            pixel.growStep = (byte)(1 + rnd.NextInt(3));

        bool movesAcross = pixel.growStep != (byte)BounceMode.Vertical;
        bool movesUpAndDown = pixel.growStep != (byte)BounceMode.Horizontal;
        if (isNew && movesAcross)
            pixel.flipX = DrawFlip(ref rnd);
        if (isNew && movesUpAndDown)
            pixel.flipY = DrawFlip(ref rnd);

        // Each axis turns by itself: a diagonal flier that hits a floor keeps its sideways course.
        if (movesAcross && !TryStep(ref pixel, pixel.flipX == 1 ? _left : _right, ref rnd))
            pixel.flipX = Toggled(pixel.flipX);
        if (movesUpAndDown && !TryStep(ref pixel, pixel.flipY == 1 ? _down : _up, ref rnd))
            pixel.flipY = Toggled(pixel.flipY);
    }

    public void MoveLaser(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (rnd.Chance(0.0025f))
            ClearPixel(ref pixel);
        else
            MoveBounce(ref pixel, ref rnd);
    }

    public void MoveNeutron(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        MoveBounce(ref pixel, ref rnd);
        // The pattern follows the flight, so it acts around the cell the particle has reached.
        Patterns.RunOwnPattern(this, ref pixel, ref rnd);
    }

    public void MoveProton(ref Pixel pixel, ref XorShiftRandom rnd) => MoveNeutron(ref pixel, ref rnd);

    private static byte DrawFlip(ref XorShiftRandom rnd) => (byte)(rnd.Chance(0.5f) ? 0 : 1);

    private static void AimLight(ref Pixel light, ref XorShiftRandom rnd)
    {
        light.attributeType = 1;
        light.flipX = DrawCourse(ref rnd);
        light.flipY = DrawCourse(ref rnd);
        // Each axis stays still with a chance of 0.5 * 0.5, so both do in 1 of 16 draws. One axis
        // is then given a course, or the light would hang in place.
        if (light.flipX != Still || light.flipY != Still)
            return;

        ref byte axis = ref rnd.Chance(0.5f) ? ref light.flipX : ref light.flipY;
        axis = rnd.Chance(0.5f) ? Forward : Backward;

        static byte DrawCourse(ref XorShiftRandom rnd) => rnd.Chance(0.5f) ? Forward : rnd.Chance(0.5f) ? Backward : Still;
    }

    private void Shine(ref Pixel light, ref byte course, Int2 axis, ref XorShiftRandom rnd)
    {
        // Still would give a backward step too, but the next test returns before it is used.
        Int2 step = course == Forward ? axis : axis * -1;
        if (course == Still || TryStep(ref light, step, ref rnd))
            return;

        // The step failed, so the light has not moved and this is the cell in its way. One that is
        // not occupied, such as the border, only turns it round.
        ref Pixel obstacle = ref Neighbor(light, step);
        if (obstacle.IsOccupied())
        {
            if (!MaterialOf(obstacle).isHeatConceal)
                AddHeat(ref obstacle, 1f, ref rnd);
            Tint(ref light, obstacle);
        }

        course = course == Forward ? Backward : Forward;
    }

    /// <summary>
    /// False means that the light stayed where it was, with its colour perhaps changed.
    /// </summary>
    private bool TryStepOrTint(ref Pixel light, int dx, int dy, ref XorShiftRandom rnd)
    {
        if (TryStep(ref light, dx, dy, ref rnd))
            return true;

        ref Pixel obstacle = ref Neighbor(light, dx, dy);
        if (obstacle.IsOccupied())
            Tint(ref light, obstacle);
        return false;
    }

    /// <summary>One quarter white, three quarters the obstacle. A light that a reaction has used up stays invisible.</summary>
    private void Tint(ref Pixel light, in Pixel obstacle)
    {
        if (!light.IsEmpty() && !MaterialOf(light).ReactsWith(obstacle.materialId))
            light.SetColor(Pale(obstacle.r), Pale(obstacle.g), Pale(obstacle.b), byte.MaxValue);

        // A channel of 0 becomes 63, 100 becomes 138 and 255 stays 255, so the light never gets
        // darker than 63.
        static byte Pale(byte channel) => (byte)(255f - 0.75f * (255 - channel));
    }
}
