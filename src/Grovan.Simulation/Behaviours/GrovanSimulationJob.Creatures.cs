using Grovan.Simulation.Behaviours;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Stepping;

// Creatures take row 0 for the ground, whichever way gravity pulls.
public sealed partial class GrovanSimulationJob
{
    private const int HatchingAge = 500;

    private static readonly Color32 FireflyLit = new(217, 217, 80);
    private static readonly Color32 FireflyDark = new(104, 72, 65);

    /// <summary>Zigzags ahead; it turns when blocked, and now and then for no reason.</summary>
    public void MoveFly(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        int ahead = Facing(pixel);
        int rise = -rnd.NextSide();
        _ = TryStep(ref pixel, ahead, rise, ref rnd)
            || TryStep(ref pixel, ahead, -rise, ref rnd)
            || TryStep(ref pixel, 0, rise, ref rnd)
            || TryStep(ref pixel, 0, -rise, ref rnd);

        if (pixel.IsOccupied() && (!Neighbor(pixel, ahead, 0).IsEmpty() || rnd.Chance(0.02f)))
            TurnAround(ref pixel);
    }

    public void MoveBee(ref Pixel pixel, ref XorShiftRandom rnd) => MoveFly(ref pixel, ref rnd);

    /// <summary>Lights up for two steps of each period (<c>attributeValue</c>).</summary>
    public void MoveFirefly(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.attributeValue == 0)
            pixel.attributeValue = (short)(20 + rnd.NextInt(60));

        // A loaded cell can hold any two numbers, and the lowest integer divided by -1 overflows.
        int phase = pixel.lifeTime % Math.Abs((int)pixel.attributeValue);
        if (pixel.lifeTime != 0 && phase is 0 or 2)
            pixel.SetRgb(PixelFactory.GetColor(phase == 0 ? FireflyLit : FireflyDark, ref rnd));
        MoveFly(ref pixel, ref rnd);
    }

    public void MoveDeadBug(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (!Touches(pixel, DiagonalNeighborCord, Id.Web) && !Touches(pixel, DirectNeighborCord, Id.Web))
            Flow.MovePowder(this, ref pixel, ref rnd);
    }

    public void MoveTadpole(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime > HatchingAge)
            ChangeInto(ref pixel, Id.Frog, ref rnd);
        Patterns.RunOwnPattern(this, ref pixel, ref rnd);
    }

    /// <summary>Carries its species in <c>spoutElement</c> and counts the rows of its fall in <c>growStep</c>.</summary>
    public void MoveEgg(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (pixel.lifeTime == 0)
            return;

        if (!TryDrop(ref pixel, ref rnd))
        {
            LandEgg(ref pixel, ref rnd);
            if (pixel.spoutElement > 0 && pixel.lifeTime > HatchingAge && rnd.Chance(0.2f))
                ChangeInto(ref pixel, (Id)pixel.spoutElement, ref rnd);
        }
        else if (pixel.growStep < MaxGrowStep)
        {
            pixel.growStep++;
        }

        if (pixel.temperature is < -2f or > 100f)
            pixel.spoutElement = 0;
    }

    /// <summary>Sweats when hot, grows hair when cold, and warms itself.</summary>
    public void MoveSkin(ref Pixel pixel, ref XorShiftRandom rnd)
    {
        bool isHot = pixel.temperature > 40f;
        if ((isHot || pixel.temperature < 10f) && rnd.Chance(0.005f))
        {
            ref Pixel pore = ref FirstFreeNeighbor(pixel, DirectNeighborCord);
            if (pore.IsEmpty())
            {
                pixel.temperature += isHot ? -20f : 20f;
                Make(ref pore, isHot ? Id.SaltWater : Id.Hair, ref rnd);
            }
        }

        if (pixel.temperature < 36f && rnd.Chance(0.1f))
            pixel.temperature += 1f;
    }

    /// <summary>Only an egg without an embryo cracks, and only on hard ground after a long fall.</summary>
    private void LandEgg(ref Pixel egg, ref XorShiftRandom rnd)
    {
        const int CrackingFall = 20;
        if (egg.spoutElement > 0 || egg.growStep < CrackingFall)
        {
            int side = -rnd.NextSide();
            if (!TryStep(ref egg, side, -1, ref rnd))
                TryStep(ref egg, -side, -1, ref rnd);
        }
        else if (CracksEgg(Neighbor(egg, 0, -1), MaterialOf(egg)))
        {
            ChangeInto(ref egg, Id.Yolk, ref rnd);
        }

        egg.growStep = 0;
    }

    private bool CracksEgg(in Pixel ground, ElementMaterial egg) =>
        ground.IsBorder()
        || (MaterialOf(ground).state == PixelState.Solid && !egg.behaviourIgnoreMap.Contains(ground.materialId));
}
