/*
 * Carries out deeds against a data folder whose paths are blocked, and compares what the player
 * holds in memory, on the disk and on the screen with a snapshot taken before. Do performs a deed
 * by its name, HoldingsOf and Slots take the snapshots, and AssertHolds compares them.
 * RefuseWrites puts the block up in the constructor and takes it down again in Dispose, so a test
 * starts with a working record of 5000 coins and writes that fail from then on.
 */
using Grovan.Engine.Storage;
using Grovan.Game.Retention.CheckIn;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Saving.Screens;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;

namespace Grovan.Game.Tests.Shell;

/// <summary>
/// With a data folder that takes no writes, nothing looks kept that the next start would not find, and the player is told
/// once, at the first refusal; a later refusal earns a toast.
/// </summary>
public sealed class RefusedWriteTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the record is stored and the game
    /// has started before writes are refused.
    /// </summary>
    private readonly TestGame _game = new(game =>
    {
        var record = new UserData { money = 5000 };
        record.SaveTo(game.Stage.SaveFile);
    });

    public RefusedWriteTests() => RefuseWrites(true);

    /// <summary>
    /// Free items are left out, because asking about one through its ShopItemSO makes it owned, and
    /// the snapshot would then differ without any deed.
    /// </summary>
    private static readonly string[] PricedItems =
        [.. GameContent.Load().Catalogue.SelectMany(page => page.Items).Where(item => item.price > 0).Select(item => item.Name)];

    public static TheoryData<string> Deeds => ["buy with coins", "claim the gift", "spin for free", "save a world"];

    private string DataFolder => _game.Platform.DataFolder;

    public void Dispose()
    {
        // The block goes first, so that the game is disposed with a folder that takes writes
        // again.
        RefuseWrites(false);
        _game.Dispose();
    }

    [Theory]
    [MemberData(nameof(Deeds))]
    public void A_refused_deed_is_undone_and_told_once(string deed)
    {
        Holdings before = HoldingsOf(_game.UserData);
        string slotsBefore = Slots();
        Assert.False(_game.IsShown("Unsaved"));

        Do(deed);
        // Waits as long as a volley of coins takes, so that coins sent off in spite of the refusal
        // would have landed before the balances are compared.
        _game.StepSeconds(RetentionSteps.VolleySeconds);

        Assert.True(_game.IsShown("Unsaved"));
        _game.AssertTextFits();
        AssertHolds(before, slotsBefore);
        Assert.NotEmpty(_game.Platform.TakeErrors());
        _game.Click("Unsaved/OK");

        // The same deed is possible again because the first attempt was undone. This time the
        // toast shows instead of the panel, and it is gone 1.5 seconds later.
        Do(deed);
        _game.StepSeconds(0.25);
        Assert.Equal((false, true), (_game.IsShown("Unsaved"), _game.IsShown("Not saved")));
        _game.StepSeconds(1.5);
        Assert.False(_game.IsShown("Not saved"));
        AssertHolds(before, slotsBefore);

        // The restart reads everything from the disk, so anything of the deed that had been kept
        // there would show up now.
        _game.Restart();
        _game.Platform.TakeErrors();
        AssertHolds(before, slotsBefore);
    }

    [Fact]
    public void A_write_refused_before_the_game_is_told_as_it_comes_up()
    {
        // With the record deleted and the folder still blocked, the start itself meets a refused
        // write, and the panel is up before the player has done anything.
        _game.Restart(inBetween: () => File.Delete(Path.Combine(DataFolder, "save.json")));
        _game.Platform.TakeErrors();

        Assert.True(_game.IsShown("Unsaved"));
        RefuseWrites(false);
        _game.Click("Unsaved/OK");
        _game.Restart();
        Assert.False(_game.IsShown("Unsaved"));
    }

    /// <summary>
    /// Compares the running record, the file read afresh and the coin label with the state before.
    /// The label can be a fixed 5000 because the constructor stores that sum and a refused deed
    /// must not change it. The free spin and the daily gift must also still be there to take.
    /// </summary>
    private void AssertHolds(Holdings before, string slotsBefore)
    {
        Assert.Equal(before, HoldingsOf(_game.UserData));
        Assert.Equal(before, HoldingsOf(UserData.LoadFrom(new SaveFile(Path.Combine(DataFolder, "save.json")))));
        Assert.Equal("5000", _game.TextOf("CheckIn/Coins/Amount"));
        Assert.Equal(slotsBefore, Slots());
        Assert.True(_game.Get<DailySpinFacade>().IsFreeSpin);
        Assert.True(_game.Get<DailyRewardHandler>().NextClaimDate <= _game.Stage.Now && DailyRewardHandler.ClaimIndex == 0);
    }

    /// <summary>The balances, the items bought and the slots listed: what the deeds may change.</summary>
    private static Holdings HoldingsOf(UserData record) => new(
        record.money,
        record.spin,
        record.MoneyInFlight,
        string.Join(' ', PricedItems.Where(record.HasOwnedElementItem)),
        string.Join(' ', record.SaveDictionary.Keys));

    /// <summary>
    /// A row named "Empty" is a slot without a save, so only filled slots count.
    /// </summary>
    private string Slots() =>
        string.Join(' ', _game.Get<SaveLoadMenuUI>().RecordItemViews.Where(row => row.nameText.Text != "Empty").Select(row => row.nameText.Text));

    private void Do(string deed)
    {
        // Each case opens its panel only if it is not already up, because the tests repeat a deed
        // while the panel from the first attempt is still open. The assertions inside check that
        // the refusal leaves the panel up or the wheel standing.
        switch (deed)
        {
            case "buy with coins":
                if (!_game.IsShown("Unlock"))
                {
                    _game.EnterSandbox();
                    _game.Pick("Nuke");
                }

                _game.Click("Buy with coins");
                Assert.True(_game.IsShown("Unlock"));
                break;
            case "claim the gift":
                if (!_game.IsShown("CheckIn/Claim"))
                    _game.OpenPopup("Daily gift");
                _game.Click("CheckIn/Claim");
                break;
            case "spin for free":
                if (!_game.IsShown("Spin/Free"))
                    _game.OpenPopup("Lucky spin");
                _game.Click("Spin/Free");
                Assert.False(_game.Get<PrizeWheel>().IsSpinning);
                break;
            case "save a world":
                if (!_game.IsShown("Slots"))
                {
                    _game.EnterSandbox();
                    _game.Click("Open menu");
                    _game.Click("Menu/Save");
                }

                _game.Click("Slot 3/Save");
                _game.Step(4);
                Assert.True(_game.IsShown("Slots"));
                break;
        }
    }

    /// <summary>Puts a folder where the record's next copy would be written, and a file in place of the slots' folder.</summary>
    private void RefuseWrites(bool refuse)
    {
        string record = Path.Combine(DataFolder, "save.json.tmp"), slots = Path.Combine(DataFolder, "Saves");
        if (refuse)
        {
            // A file cannot be written where a folder has its name. The block leaves save.json
            // itself alone, so the last good record can still be read.
            Directory.CreateDirectory(record);
            // The real folder has to go first, since a file cannot take its place while it exists.
            if (Directory.Exists(slots))
                Directory.Delete(slots, recursive: true);
            File.WriteAllText(slots, "");
        }
        else if (Directory.Exists(record))
        {
            // The folder in the record's way is the sign that the block is up. Lifting it twice
            // therefore does nothing the second time, as when a test lifts it and Dispose follows.
            Directory.Delete(record);
            File.Delete(slots);
        }
    }

    /// <summary>
    /// A record compares by value, so one Assert.Equal covers all the fields. Owned and Slots are
    /// joined into strings because arrays would be compared by reference.
    /// </summary>
    private sealed record Holdings(double Money, double Spin, double MoneyInFlight, string Owned, string Slots);
}
