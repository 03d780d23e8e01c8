using System.Runtime.CompilerServices;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

public static partial class GrovanJob
{
    private static readonly Color32 NoGlow = new(255, 255, 255, 0);

    /// <summary>
    /// Writes each cell's colour, yellowed while it is charged, and the glow of solids close to melting and of the cells
    /// that a lit bulb shines on.
    /// </summary>
    public readonly ref struct WriteColorJob(
        Pixel[] buffer, Span<Color32> textureBuffer, Span<Color32> heatGlowTextureBuffer, PixelFactory pixelFactory) : ICellJob
    {
        /// <summary>The share of its melting temperature above which a cell glows.</summary>
        private const float GlowThreshold = 0.2f;

        private const float MaxGlowAlpha = 0.85f;

        private static readonly Color32 ChargeOverlay = new(255, 255, 0, 127);

        private readonly Span<Color32> _colors = textureBuffer;
        private readonly Span<Color32> _glows = heatGlowTextureBuffer;
        private readonly float[] _glowPoints = pixelFactory.GlowPoints;
        private readonly bool _isLightLaid = BulbHalo.TryLay(buffer, heatGlowTextureBuffer, pixelFactory);

        /// <summary>Lays the second colour over the first.</summary>
        public static Color32 BlendColors(Color32 color1, Color32 color2)
        {
            float under = color1.a / 255f;
            float over = color2.a / 255f;
            byte alpha = (byte)((under + over * (1f - under)) * 255f);
            return new Color32(Mix(color1.r, color2.r), Mix(color1.g, color2.g), Mix(color1.b, color2.b), alpha);

            byte Mix(byte below, byte above) => (byte)(over * above + (1f - over) * below);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Execute(int index)
        {
            ref readonly Pixel cell = ref buffer[index];
            _colors[index] = cell.electricCharge > 0 ? ChargedColor(cell) : cell.GetColor();

            // What does not glow comes out at no heat, or at none that is a number.
            float heat = cell.temperature / _glowPoints[cell.materialId];
            Color32 glow = heat > GlowThreshold ? Glow(heat - GlowThreshold) : NoGlow;
            _glows[index] = _isLightLaid ? BulbHalo.Stronger(glow, _glows[index]) : glow;
        }

        private static Color32 ChargedColor(in Pixel cell) =>
            PixelFactory.ColorOnConductElectric.ContainsKey((ElementMaterialId)cell.materialId)
                ? cell.GetColor()
                : BlendColors(cell.GetColor(), ChargeOverlay);

        /// <summary>From a faint red to a strong orange.</summary>
        private static Color32 Glow(float strength) =>
            PixelFactory.HSLToColor32(strength * 60f / 360f, 1f, 0.5f, MathF.Min(strength, MaxGlowAlpha));
    }
}
