using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Worlds.Intro;

/// <summary>What the intro world is made of. No list may be empty; an element listed twice comes twice as often.</summary>
public sealed record IntroElements(
    ElementMaterialId[] LandMats,
    ElementMaterialId[] NatureMats,
    ElementMaterialId[] DestructionMats,
    ElementMaterialId[] CloudMats)
{
    /// <summary>
    /// A meadow grows into a forest under coloured bursts. A sweep paints some 1500 cells, so the seeds are mostly of kinds that
    /// thin themselves out. The drops fade in the air: bombs would leave a crater, and rain would stand between the trunks.
    /// The coloured ones drift every way rather than rise, or they would gather in a line under the top edge of the world.
    /// </summary>
    public static IntroElements Standard { get; } = new(
        LandMats: [Dirt, Dirt, Dirt, Sand],
        NatureMats: [Sapling, Sapling, Pinecone, Pinecone, GrassSeed, FlowerSeed],
        DestructionMats: [Positron, Positron, Pop, Flash, SprayPaint, SprayPaint],
        CloudMats: [SprayPaint]);
}
