using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public static partial class GrovanJob
{
    /// <summary>
    /// The warm light that a lit bulb throws on the cells around it. A bulb cell shines while it is warmer than when it was
    /// made: the current warms it in every step that it carries a charge, and in the pauses between charges it drops back
    /// now and then, so the light holds steady while a wire feeds the bulb and dies away soon after the wire is cut.
    /// </summary>
    internal static class BulbHalo
    {
        /// <summary>How far the light reaches, in cells.</summary>
        public const int Reach = 5;

        /// <summary>How much warmer than when it was made a bulb cell must be to shine, in degrees.</summary>
        private const float Warmth = 10f;

        private const float BulbAlpha = 0.8f;

        private const float EdgeAlpha = 0.7f;

        private static readonly (byte R, byte G, byte B) Warm = (255, 228, 150);

        /// <summary>Lays the light of every lit bulb over the glow layer, which it clears first; false when no bulb is lit.</summary>
        public static bool TryLay(ReadOnlySpan<Pixel> cells, Span<Color32> glows, PixelFactory pixelFactory)
        {
            if (cells.IsEmpty)
                return false;

            float litAbove = pixelFactory.MaterialMap[(int)ElementMaterialId.LightBulb].startTemperature + Warmth;
            int width = cells[^1].x + 1, height = cells.Length / width;
            bool isAnyLit = false;
            for (int i = 0; i < cells.Length; i++)
            {
                if (!IsLit(cells[i], litAbove))
                    continue;

                if (!isAnyLit)
                    glows.Fill(NoGlow);
                isAnyLit = true;
                Shine(cells[i].x, cells[i].y, width, height, glows);
            }

            return isAnyLit;
        }

        /// <summary>The stronger of two glows, so that light and heat never dim each other.</summary>
        public static Color32 Stronger(Color32 glow, Color32 other) => other.a > glow.a ? other : glow;

        private static bool IsLit(in Pixel cell, float litAbove) =>
            cell.materialId == (int)ElementMaterialId.LightBulb && cell.IsOccupied() && cell.temperature > litAbove;

        private static void Shine(int x, int y, int width, int height, Span<Color32> glows)
        {
            for (int dy = -Reach; dy <= Reach; dy++)
            {
                for (int dx = -Reach; dx <= Reach; dx++)
                {
                    (int cx, int cy) = (x + dx, y + dy);
                    float distance = MathF.Sqrt((dx * dx) + (dy * dy));
                    if ((uint)cx >= (uint)width || (uint)cy >= (uint)height || distance > Reach + 0.5f)
                        continue;

                    // Full on the glass, then fading evenly to nothing just past the reach.
                    float fade = 1f - (distance / (Reach + 1f));
                    float alpha = distance == 0 ? BulbAlpha : EdgeAlpha * fade;
                    ref Color32 glow = ref glows[cx + (cy * width)];
                    glow = Stronger(glow, new Color32(Warm.R, Warm.G, Warm.B, (byte)(alpha * 255f)));
                }
            }
        }
    }
}
