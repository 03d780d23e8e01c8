/*
 * Holds the factory's fixed tables and element groups, which are written in code and not read from
 * the authored assets. SwapCheckMap has no entry for a solid, so a lookup must allow for a missing
 * key. GrowColorList is addressed by position, so inserting or reordering pairs changes the
 * colours that an existing index selects.
 */
using System.Collections.Frozen;
using Grovan.Simulation.Cells;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Materials;

public sealed partial class PixelFactory
{
    /// <summary>The states that a mover of each state may displace by density. A solid displaces nothing.</summary>
    public static readonly FrozenDictionary<PixelState, PixelState[]> SwapCheckMap = new Dictionary<PixelState, PixelState[]>
    {
        [PixelState.Powder] = [PixelState.Liquid, PixelState.Gas],
        [PixelState.Liquid] = [PixelState.Liquid, PixelState.Gas],
        [PixelState.Gas] = [PixelState.Gas],
    }.ToFrozenDictionary();

    /// <summary>The colours that a tree can grow in, by <see cref="Pixel.growColorSet"/>.</summary>
    public static readonly (Color32 Leaf, Color32 Wood)[] GrowColorList =
    [
        (new(255, 122, 211), new(99, 46, 31)),
        (new(213, 235, 206), new(99, 42, 13)),
        (new(155, 0, 0), new(74, 40, 24)),
        (new(194, 64, 8), new(92, 49, 31)),
        (new(181, 139, 13), new(130, 68, 39)),
        (new(21, 117, 21), new(71, 27, 5)),
        (new(81, 169, 83), new(160, 82, 45)),
        (new(122, 179, 30), new(194, 183, 196)),
        (new(0, 91, 0), new(160, 82, 45)),
    ];

    /// <summary>The conductors that shine by themselves, and so are drawn without the charge overlay.</summary>
    public static readonly FrozenDictionary<Id, Color32> ColorOnConductElectric = new Dictionary<Id, Color32>
    {
        [Id.Hydrogen] = new(125, 21, 229),
        [Id.Helium] = new(241, 161, 255),
        [Id.MercuryGas] = new(90, 150, 224),
        [Id.Neon] = new(208, 24, 34),
        [Id.LiquidNeon] = new(208, 24, 34),
        [Id.LedR] = new(255, 0, 0),
        [Id.LedG] = new(0, 255, 0),
        [Id.LedB] = new(0, 0, 255),
        [Id.LightBulb] = new(235, 235, 195),
        [Id.Shocker] = new(255, 255, 98),
    }.ToFrozenDictionary();

    /// <summary>
    /// The only elements that GetRandomSeedMaterial can return; a new seed must be added here to be
    /// drawn.
    /// </summary>
    private static readonly Id[] Seeds =
    [
        Id.GrassSeed, Id.WheatSeed, Id.FlowerSeed, Id.BambooPlant, Id.MushroomSpore,
        Id.CornSeed, Id.PotatoSeed, Id.Cactus, Id.PumpkinSeed,
    ];

    /// <summary>
    /// Decides by id alone, so setting isSoil on an asset has no effect here. An id that matches no
    /// listed element gives false.
    /// </summary>
    public static bool IsSoil(int materialId) =>
        (Id)materialId is Id.Sand or Id.WetSand or Id.Dirt or Id.Mud or Id.Clay or Id.ClaySoil or Id.Mycelium;

    /// <summary>
    /// Like IsSoil, a fixed list: a new animal counts only once it is named here.
    /// </summary>
    public static bool IsNeedFood(int materialId) => (Id)materialId is Id.Spider or Id.Fly or Id.Bird or Id.Frog or Id.Fish;

    /// <summary>
    /// The generator is passed by reference so that the draw advances the caller's own sequence.
    /// </summary>
    public static Id GetRandomSeedMaterial(ref XorShiftRandom rnd) => rnd.Pick(Seeds);
}
