/*
 * Colours one cell per Execute call by turning its temperature into a whole hue and looking that
 * up in a table built once. Empty cells keep their own colour.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public static partial class GrovanJob
{
    /// <summary>Writes each occupied cell's temperature on a logarithmic scale from blue to red, and no glow.</summary>
    public readonly ref struct WriteThermalColorJob(
        Pixel[] buffer, Span<Color32> textureBuffer, Span<Color32> heatGlowTextureBuffer) : ICellJob
    {
        private const float Coldest = -50f;
        private const float Hottest = 6000f;
        private const int ColdestHue = 225;

        /// <summary>
        /// The scale ends 1000 degrees above Coldest, so pure red is reached at 950.
        /// </summary>
        private static readonly float LogOfSpan = MathF.Log(1000f);

        private static readonly Color32[] ColorByHue =
            [.. Enumerable.Range(0, ColdestHue + 1).Select(hue => PixelFactory.HSLToColor32(hue / 360f, 1f, 0.5f, 1f))];

        private readonly Span<Color32> _colors = textureBuffer;
        private readonly Span<Color32> _glows = heatGlowTextureBuffer;

        public void Execute(int index)
        {
            ref readonly Pixel cell = ref buffer[index];
            _colors[index] = cell.IsEmpty() ? cell.GetColor() : ColorByHue[HueOf(cell.temperature)];
            _glows[index] = NoGlow;
        }

        private static int HueOf(float temperature)
        {
            // At or below Coldest the logarithm would get zero or a negative number.
            if (temperature <= Coldest)
                return ColdestHue;

            // At 50 degrees the logarithm of 100 is two thirds of the span, which leaves hue 75.
            // The clamp catches results beyond either end, keeping the table index valid.
            float hue = ColdestHue * (1f - MathF.Log(MathF.Min(temperature, Hottest) - Coldest) / LogOfSpan);
            return Math.Clamp((int)MathF.Round(hue), 0, ColdestHue);
        }
    }
}
