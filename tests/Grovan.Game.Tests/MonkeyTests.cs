namespace Grovan.Game.Tests;

public sealed class MonkeyTests
{
    private const int MovesPerWalk = 60;

    /// <summary>Brings the ads and the rating panel within reach of a short run.</summary>
    private const string EagerSettings = """
        {"element_count_show_inter": 1, "element_count_show_rate": 2, "inter_ad_capping_time": 4, "ad_break_capping": 5, "open_ad_capping_time": 3}
        """;

    /// <summary>Two seeds, or as many as GROVAN_MONKEY_SEEDS asks for.</summary>
    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(1, int.Parse(Environment.GetEnvironmentVariable("GROVAN_MONKEY_SEEDS") ?? "2"))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Nothing_that_a_monkey_does_breaks_the_game_or_keeps_it_from_home(int seed)
    {
        using var game = new TestGame(game => game.WriteRemoteConfig(seed % 4 == 0 ? "{}" : EagerSettings), seed: seed);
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
}
