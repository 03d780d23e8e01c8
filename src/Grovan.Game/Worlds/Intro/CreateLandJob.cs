using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Game.Worlds.Intro;

/// <summary>Raises its share of three sand hills, up to but not including column <paramref name="xMax"/>.</summary>
public readonly struct CreateLandJob(SimulationWorld world, int xMin, int xMax)
{
    private const int Hills = 3;
    private const int ValleyRow = 30;
    private const int YMax = 70;
    private const float PI = 3.14159f;

    public void Execute()
    {
        var rnd = new XorShiftRandom(1);
        for (int x = xMin; x < xMax; x++)
        {
            float hill = GetY((float)x / world.Width * Hills * PI);
            for (int y = 0; y < Math.Min(YMax, world.Height); y++)
            {
                if (y < ValleyRow || hill >= (float)(y - ValleyRow) / (YMax - ValleyRow))
                    world.UpdatePixel(world.PixelFactory.CreatePixel(x, y, ElementMaterialId.Sand, ref rnd));
            }
        }
    }

    /// <summary>From 0 in a valley to 1 on a hilltop; one hill for every π.</summary>
    private static float GetY(float v) => MathF.Cos(2 * v - PI) * 0.5f + 0.5f;
}
