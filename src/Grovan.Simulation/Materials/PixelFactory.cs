using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Materials;

/// <summary>
/// The material table, and the maker of new cells. It is built once and shared by every world; all but
/// <see cref="Dispose"/> is safe on any thread.
/// </summary>
public sealed partial class PixelFactory : IDisposable
{
    private const int MaxColorJitter = 15;

    private readonly int _totalElement;

    /// <param name="mats">One asset for every <see cref="ElementMaterialId"/>, <c>Empty</c> included, in any order.</param>
    /// <param name="logError">Is told of flaws in the assets that do not stop the table from being built.</param>
    /// <exception cref="ArgumentException">An element is missing, is there twice or has a name that is no element.</exception>
    public PixelFactory(IEnumerable<ElementMaterialSO> mats, int bufferWidth, int bufferHeight, Action<string>? logError = null)
    {
        BufferWidth = bufferWidth;
        BufferHeight = bufferHeight;
        _totalElement = GrovanConfig.ElementCount;
        MaterialMap = new ElementMaterial[_totalElement];
        hotStateResultMap = new ElementMaterialId[_totalElement][];
        coldStateResultMap = new ElementMaterialId[_totalElement][];
        burnStateResultMap = new ElementMaterialId[_totalElement][];

        foreach (ElementMaterialSO asset in mats)
            Add(asset, logError);

        int missing = Array.FindIndex(MaterialMap, material => material is null);
        if (missing >= 0)
            throw new ArgumentException($"The element {(ElementMaterialId)missing} has no asset.", nameof(mats));

        Encounters = BuildEncounters(MaterialMap);
        Traits = [.. MaterialMap.Select(material => new CellTraits(material))];
        GlowPoints = [.. MaterialMap.Select(m => m.GlowsWhenHot ? m.upperAggregateTemperature : float.PositiveInfinity)];
    }

    /// <summary>The materials, each at the index of its id.</summary>
    public ElementMaterial[] MaterialMap { get; private set; }

    /// <summary>By element id, what it may become above its upper aggregate temperature.</summary>
    public ElementMaterialId[][] hotStateResultMap { get; private set; }

    /// <summary>By element id, what it may become below its lower aggregate temperature.</summary>
    public ElementMaterialId[][] coldStateResultMap { get; private set; }

    /// <summary>By element id, what it may leave when it burns out.</summary>
    public ElementMaterialId[][] burnStateResultMap { get; private set; }

    /// <summary>The grid size given at construction. Worlds of any size may use the factory.</summary>
    public int BufferWidth { get; }

    public int BufferHeight { get; }

    /// <summary>At mover id × <see cref="GrovanConfig.ElementCount"/> + target id.</summary>
    internal Encounter[] Encounters { get; private set; }

    /// <summary>By element id.</summary>
    internal CellTraits[] Traits { get; private set; } = [];

    /// <summary>By element id, the melting point of an element that glows as it nears it, and infinity for the others.</summary>
    internal float[] GlowPoints { get; private set; } = [];

    public static Pixel CreateEmpty(int x, int y) => new() { x = x, y = y };

    /// <summary>Moves red, green and blue by one small random offset, with three draws.</summary>
    public static Color32 GetColor(Color32 color, ref XorShiftRandom rnd)
    {
        float first = rnd.NextFloat();
        bool darker = rnd.NextFloat() > 0.5f;
        int size = (int)(first * rnd.NextFloat() * MaxColorJitter);
        int offset = darker ? -size : size;
        return new Color32(ToChannel(color.r + offset), ToChannel(color.g + offset), ToChannel(color.b + offset), color.a);
    }

    /// <summary>Converts hue, saturation, lightness and alpha, each from 0 to 1.</summary>
    public static Color32 HSLToColor32(float h, float s, float l, float alpha)
    {
        (h, s, l, alpha) = (Saturate(h), Saturate(s), Saturate(l), Saturate(alpha));
        float chroma = (1f - MathF.Abs(2f * l - 1f)) * s;
        float second = chroma * (1f - MathF.Abs(Mod2(6f * h) - 1f));
        float lift = l - chroma / 2f;
        (float r, float g, float b) = h switch
        {
            < 1f / 6f => (chroma, second, 0f),
            < 2f / 6f => (second, chroma, 0f),
            < 3f / 6f => (0f, chroma, second),
            < 4f / 6f => (0f, second, chroma),
            < 5f / 6f => (second, 0f, chroma),
            _ => (chroma, 0f, second),
        };
        return new Color32(Scale(r + lift), Scale(g + lift), Scale(b + lift), Scale(alpha));

        // Written so that a not-a-number becomes 1.
        static float Saturate(float value) => value < 0f ? 0f : value < 1f ? value : 1f;

        // Exact for 0 to 6, and far cheaper than the library's remainder.
        static float Mod2(float value) => value - ((int)value & ~1);

        static byte Scale(float value) => ToChannel((int)(value * 255f));
    }

    /// <summary>The material of an id that comes from outside the table's control, clamped to the table's ends.</summary>
    public ElementMaterial GetClampedMaterial(int materialId) => MaterialMap[Math.Clamp(materialId, 0, _totalElement - 1)];

    public Pixel CreatePixel(int x, int y, ElementMaterialId materialId, ref XorShiftRandom rnd) =>
        CreatePixel(x, y, (int)materialId, ref rnd);

    /// <summary>A new occupied cell, even of <c>Empty</c>. It draws for its flips, then for its colour.</summary>
    public Pixel CreatePixel(int x, int y, int materialId, ref XorShiftRandom rnd)
    {
        ElementMaterial material = GetClampedMaterial(materialId);
        bool flipX = material.flipX && rnd.NextFloat() <= 0.5f;
        bool flipY = material.flipY && rnd.NextFloat() <= 0.5f;
        Color32 color = GetColor(material.id, ref rnd);
        return new Pixel
        {
            x = x,
            y = y,
            materialId = material.id,
            temperature = material.startTemperature,
            electricCharge = material.startElectricCharge,
            growColorSet = -1,
            boolArray = (byte)(Pixel.HasValueFlag | (material.isNatureBurn ? Pixel.BurningFlag : 0)),
            flipX = (byte)(flipX ? 1 : 0),
            flipY = (byte)(flipY ? 1 : 0),
            r = color.r,
            g = color.g,
            b = color.b,
            a = byte.MaxValue,
        };
    }

    /// <summary>One of the material's base colours, jittered.</summary>
    public Color32 GetColor(int materialId, ref XorShiftRandom rnd)
    {
        Color32[] colors = MaterialMap[materialId].colors;
        return GetColor(colors.Length > 0 ? rnd.Pick(colors) : default, ref rnd);
    }

    /// <summary>Lets go of the tables. No world that uses this factory may be stepped or drawn afterwards.</summary>
    public void Dispose()
    {
        foreach (ElementMaterial material in MaterialMap)
            material.Dispose();

        MaterialMap = [];
        hotStateResultMap = coldStateResultMap = burnStateResultMap = [];
        Encounters = [];
        Traits = [];
        GlowPoints = [];
    }

    private static byte ToChannel(int value) => (byte)Math.Clamp(value, 0, byte.MaxValue);

    private static Encounter[] BuildEncounters(ElementMaterial[] materials)
    {
        var table = new Encounter[materials.Length * materials.Length];
        foreach (ElementMaterial mover in materials)
        {
            PixelState[] displaced = SwapCheckMap.GetValueOrDefault(mover.state, []);
            foreach (ElementMaterial target in materials)
            {
                ref Encounter encounter = ref table[mover.id * materials.Length + target.id];
                if (mover.ReactsWith(target.id))
                    encounter |= Encounter.MayReact | Encounter.MoverReacts;
                if (target.ReactsWith(mover.id))
                    encounter |= Encounter.MayReact | Encounter.TargetReacts;
                if (mover.density > target.density)
                    encounter |= displaced.Contains(target.state) ? Encounter.Denser | Encounter.MayDisplace : Encounter.Denser;
            }
        }

        return table;
    }

    private void Add(ElementMaterialSO asset, Action<string>? logError)
    {
        ElementMaterial material = asset.ToPixelMaterial(logError);
        if (!asset.TryGetId(out _))
            throw new ArgumentException($"The asset \"{asset}\" is named after no element.");
        if (MaterialMap[material.id] is not null)
            throw new ArgumentException($"The element {asset} has two assets.");

        material.Complete(asset, logError);
        MaterialMap[material.id] = material;
        hotStateResultMap[material.id] = [.. asset.hotMaterials];
        coldStateResultMap[material.id] = [.. asset.coldMaterials];
        burnStateResultMap[material.id] = [.. asset.burnResults];
    }
}
