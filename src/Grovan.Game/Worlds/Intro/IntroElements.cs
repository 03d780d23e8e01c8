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
    /// One shower makes a lake, and a forest grows out of it for minutes. A sweep paints some 1500 cells, so the seeds are mostly
    /// of kinds that thin themselves out. Nothing that drops burns or stays: fire would bury the land under ash.
    /// </summary>
    public static IntroElements Standard { get; } = new(
        LandMats: [Dirt, Dirt, Dirt, Dirt, Sand],
        NatureMats: [Sapling, Sapling, Sapling, Pinecone, GrassSeed, FlowerSeed],
        DestructionMats: [Positron, Positron, Light, Bubble, Pop, Flash],
        CloudMats: [RainCloud]);
}
