/*
 * Switches the platform's reachability and checks one step later that the offline notice follows
 * it, while the game behind stays within reach.
 */
using Grovan.Engine.Platform;

namespace Grovan.Game.Tests.Retention;

public sealed class OfflineTests
{
    [Fact]
    public void The_notice_stays_for_as_long_as_there_is_no_network_and_leaves_the_game_playable()
    {
        using var game = new TestGame();
        Assert.False(game.IsShown("Offline"));

        game.Platform.Reachability = Reachability.NotReachable;
        game.Step();
        game.Click("Offline/OK");
        // The button opens the network settings once but does not close the notice, which only
        // leaves when the network is back.
        Assert.Equal((1, true), (game.Platform.NetworkSettingsOpened, game.IsShown("Offline")));
        Assert.True(game.CanReach(game.Find("Play")) && game.CanReach(game.Find("Open settings")));
        game.AssertTextFits();

        game.Platform.Reachability = Reachability.CarrierDataNetwork;
        game.Step();
        Assert.False(game.IsShown("Offline"));
    }
}
