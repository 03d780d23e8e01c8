using Grovan.Game;
using Grovan.Game.Catalogue;
using Grovan.Simulation.Materials;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Benchmarks;

/// <summary>Whole frames while each item of the Destruction page in turn is painted over a full world for five seconds.</summary>
internal static class WeaponsBenchmark
{
    private const int Frames = 300;
    private const int Listed = 10;
    private const int WindowWidth = 540;

    private static readonly ElementMaterialId[] Strata = [Rock, Iron, Sand, Dirt, Wood, Water];

    public static void Run()
    {
        using var game = new RunningGame();
        game.EnterSandbox();
        game.HoldLargestBrush();

        var items = GameContent.Load().Catalogue.Single(page => page.Category == Category.Destruction).Items;

        // A first pass untimed, as in the other tables, so that the first item is not charged with compiling the frame.
        Hold(game, items[0]);
        var results = items.Select(item => (item.Name, Frames: Hold(game, item))).ToList();

        var table = new MarkdownTable($"slowest of {items.Count} weapons and disasters", "ms, median", "ms, 99th", "ms, slowest");
        foreach ((string name, Samples frames) in results.OrderByDescending(result => result.Frames.Percentile(99)).Take(Listed))
            table.AddRow(name, $"{frames.Median:0.00}", $"{frames.Percentile(99):0.00}", $"{frames.Percentile(100):0.00}");

        table.Print();
    }

    private static Samples Hold(RunningGame game, ShopItemSO item)
    {
        game.World.ClearAll();
        game.FillFreeCells((_, y) => Strata[y * Strata.Length / game.World.Height]);
        game.Runner.SetElementCreate(item);
        return Samples.Of(Frames, () => game.RunFrame(WindowWidth));
    }
}
