using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds.Intro;

/// <summary>Raises its share of three sand hills.</summary>
public readonly record struct CreateLandJob(Pixel[] Buffer, PixelFactory PixelFactory, int BufferWidth, int BufferHeight)
{
    /// <summary>The first row above the hilltops.</summary>
    public const int yMax = 70;

    private const int Hills = 3;
    private const int ValleyRow = 30;
    private const float PI = 3.14159f;

    public int xMin { get; init; }

    /// <summary>The first column past its share.</summary>
    public int xMax { get; init; }

    public void Execute()
    {
        var rnd = new XorShiftRandom(1);
        for (int x = xMin; x < xMax; x++)
        {
            float hill = GetY((float)x / BufferWidth * Hills * PI);
            for (int y = 0; y < Math.Min(yMax, BufferHeight); y++)
            {
                if (y < ValleyRow || hill >= (float)(y - ValleyRow) / (yMax - ValleyRow))
                    Buffer[x + y * BufferWidth] = PixelFactory.CreatePixel(x, y, ElementMaterialId.Sand, ref rnd);
            }
        }
    }

    /// <summary>From 0 in a valley to 1 on a hilltop; one hill for every π.</summary>
    private static float GetY(float v) => MathF.Cos(2 * v - PI) * 0.5f + 0.5f;
}
