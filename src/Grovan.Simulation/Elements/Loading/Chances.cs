using Grovan.Simulation.Authoring;

namespace Grovan.Simulation.Elements.Loading;

internal static class Chances
{
    /// <summary>The simulation takes a chance of 0 for "always", which no author means by it.</summary>
    public static float Chance(this DataReader read, DataNode node)
    {
        var chance = read.Number(node, 0, 1);
        if (chance == 0)
            read.Error(node, "a chance of 0 would mean always; leave it out if that is meant");

        return chance;
    }
}
