/*
 * Replays a fish pond, a bomb over loose fragments and freezing brine, and checks each by cell
 * counts. The seed goes through Scene to both the brush and the world, so a result has to hold for
 * several courses of chance. The bomb test builds two separate worlds from one seed and uses the
 * damage to sand as the measure for the fragments.
 */
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Elements;

/// <summary>Scenes that once went wrong, each played on several seeds.</summary>
public sealed class RegressionSceneTests
{
    /// <summary>
    /// Three times the default width: a sixth of it is 24 columns, against 8 in a default scene.
    /// </summary>
    private const int Width = 144;

    public static TheoryData<int> Seeds => [1, 2, 3];

    /// <summary>Every fragment of a brittle solid, and sand to measure it by, on every seed.</summary>
    public static TheoryData<ElementMaterialId, int> FragmentsOnSeeds()
    {
        var data = new TheoryData<ElementMaterialId, int>();
        foreach (ElementMaterialId fragment in new[] { GlassShard, PorcelainShard, RadShard, BrickRubble, ClayShard })
        {
            // Five fragments on three seeds make 15 cases. The seeds are listed here separately,
            // so a change to Seeds doesn't reach them.
            foreach (int seed in new[] { 1, 2, 3 })
                data.Add(fragment, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TenFishDroppedIntoAPondLiveOnInIt(int seed)
    {
        // The fish start at row 27, four free rows above the water's surface at row 22.
        var scene = new Scene(seed: seed).Layer(Sand, 0, 3).Layer(Water, 3, 20).Fill(Fish, 19, 27, columns: 10).Run(20);

        Assert.True(scene.Count(Fish) >= 9, scene.ToString());
    }

    [Theory]
    [MemberData(nameof(FragmentsOnSeeds))]
    public void ABombBreaksABedOfFragmentsAsItBreaksABedOfSand(ElementMaterialId fragment, int seed)
    {
        int Broken(ElementMaterialId bed)
        {
            // The bed of 32 × 8 = 256 cells gets a second to settle, so that the count before the
            // blast leaves out changes from settling.
            var scene = new Scene(Width, 64, seed: seed).Layer(Wall, 0, 10).Fill(bed, 56, 10, columns: 32, rows: 8).Run(1);
            int before = scene.Count(bed);
            scene.Fill(Bomb, 72, 40).ExpectGone(Bomb, 5).Run(1);
            return before - scene.Count(bed);
        }

        int sand = Broken(Sand);
        int fragments = Broken(fragment);

        // This keeps the yardstick meaningful: if the bomb broke no sand, any number of fragments
        // would pass the next check.
        Assert.InRange(sand, 80, 200);
        // With 100 sand cells broken, at least 75 fragments must break.
        Assert.True(fragments >= sand * 3 / 4, $"a bomb broke {fragments} {fragment} and {sand} Sand");
    }

    /// <summary>
    /// The brine starts as 20 × 4 = 80 cells, of which 60 must be frozen at the same time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void SaltWaterFreezesOnACooler(int seed) =>
        new Scene(seed: seed).Layer(Cooler, 0, 3).Fill(SaltWater, 14, 3, columns: 20, rows: 4).Expect(SaltIce, 30, atLeast: 60);
}
