using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests;

public sealed class MonkeyTests
{
    private const int MovesPerWalk = 60;

    /// <summary>Brings the ads and the rating panel within reach of a short run.</summary>
    private const string EagerSettings = """
        {
          "element_count_show_inter": 1, "element_count_show_rate": 2,
          "inter_ad_capping_time": 4, "open_ad_capping_time": 3, "ad_break_capping": 5
        }
        """;

    /// <summary>Two seeds, or as many as GROVAN_MONKEY_SEEDS asks for.</summary>
    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(1, int.Parse(Environment.GetEnvironmentVariable("GROVAN_MONKEY_SEEDS") ?? "2"))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Nothing_that_a_monkey_does_breaks_the_game_or_keeps_it_from_home(int seed)
    {
        using var game = new TestGame(game => Prepare(game, seed), seed: seed);
        var monkey = new Monkey(game, seed);

        while (game.FramesStepped < 5000)
        {
            for (int move = 0; move < MovesPerWalk; move++)
            {
                monkey.MakeMove();
                Assert.Empty(game.Platform.Errors);
                Assert.True(game.UserData is { money: >= 0, spin: >= 0 });
            }

            game.AssertTextFits();
            monkey.FindWayHome();
        }
    }

    /// <summary>The seeds take turns as a beginner and as a player with coins to spend.</summary>
    private static void Prepare(TestGame game, int seed)
    {
        game.WriteRemoteConfig(seed % 5 == 0 ? "{}" : EagerSettings);
        game.ShowsTutorial = seed % 2 == 0;
        new UserData { money = game.ShowsTutorial ? 0 : 2500 }.SaveTo(game.Stage.SaveFile);
    }
}
