using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Worlds.Intro;

/// <summary>What the intro world is made of. No list may be empty; an element that is listed twice comes twice as often.</summary>
public sealed record IntroElements(
    ElementMaterialId[] Land, ElementMaterialId[] Nature, ElementMaterialId[] Destruction, ElementMaterialId[] Clouds)
{
    public static IntroElements Standard { get; } = new(
        Land: [Dirt, Dirt, Sand, Clay, Water],
        Nature: [Sapling, GrassSeed, FlowerSeed],
        Destruction: [Fire, Firework, Water],
        Clouds: [Cloud]);
}
