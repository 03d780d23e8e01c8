/*
 * Lets StoredChange.TryMake run a change that alters the record and the save file and then throws,
 * and checks that nothing of it is left in memory, on the disk, on the screen or after a restart.
 * The caller gets false, one logged error and a toast instead of the exception.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Shell;

public sealed class StoredChangeTests
{
    /// <summary>A prize whose bookkeeping fails half way, as a date past the end of the calendar once did.</summary>
    [Fact]
    public void A_change_that_throws_on_the_way_is_undone_whole_and_the_game_plays_on()
    {
        using var game = new TestGame(game => new UserData { money = 5000 }.SaveTo(game.Stage.SaveFile));
        UserData record = game.UserData;
        ShopItemSO item = GameContent.Load().Catalogue.SelectMany(page => page.Items).First(item => item.price > 0);

        // Each step leaves something different to undo: coins in flight, spins, an owned item and
        // a key stored beside the record. The throw comes last, so all four have happened by then.
        bool isStored = StoredChange.TryMake(record, () =>
        {
            record.AddMoneyInFlight(300);
            record.AddSpin(2, shouldNotifyChange: true);
            record.AddOwnedElementItem(item);
            game.Stage.SaveFile.Save("Claims", 1);
            throw new ArgumentOutOfRangeException(null, "Beyond the calendar.");
        });
        game.StepSeconds(0.25);

        Assert.False(isStored);
        Assert.Contains("ArgumentOutOfRangeException", Assert.Single(game.Platform.TakeErrors()));
        // The toast shows and the panel does not: here the change failed, not a write.
        Assert.Equal((false, true), (game.IsShown("Unsaved"), game.IsShown("Not saved")));

        // The next write, and the next start, find nothing of it.
        record.SaveTo(game.Stage.SaveFile);
        UserData stored = UserData.LoadFrom(new SaveFile(Path.Combine(game.Platform.DataFolder, "save.json")));
        foreach (UserData after in new[] { record, stored })
        {
            Assert.Equal((5000, 0, 0), (after.money, after.spin, after.MoneyInFlight));
            Assert.False(after.HasOwnedElementItem(item.Name));
        }

        Assert.Equal("5000", game.TextOf("CheckIn/Coins/Amount"));
        game.Restart();
        // The record was saved once more through the same SaveFile, so a key left behind there
        // could have reached the disk with it.
        Assert.False(game.Stage.SaveFile.KeyExists("Claims"));
        Assert.Equal(5000, game.UserData.money);
    }
}
