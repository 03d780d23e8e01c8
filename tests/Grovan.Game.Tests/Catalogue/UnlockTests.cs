/*
 * Checks the ways a locked item becomes the player's: coins, a rewarded advert or a gift by name.
 * Picking a locked item opens the unlock popup instead of changing the brush, and the tests then
 * act on that popup. They compare the brush, the lock on the cell, the logged events and the
 * record read back from disk, which shows that an unlock was saved and not only displayed.
 */
using Grovan.Ads.Manager;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;
using Grovan.Game.Tests.Retention;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Tests.Catalogue;

public sealed class UnlockTests : IDisposable
{
    private readonly TestGame _game = new();

    public UnlockTests() => _game.EnterSandbox();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Exactly_enough_coins_buy_an_item_for_good()
    {
        // The price of the Oil Spout to the coin, so a purchase must be allowed when the balance
        // equals the price, and leaves 0.
        _game.UserData.AddMoney(200, shouldNotifyChange: true);
        _game.Pick("Oil Spout");
        _game.AssertTextFits();
        Assert.False(_game.IsShown("Short of coins"));
        _game.Click("Buy with coins");

        UserData stored = _game.RecordOnDisk();
        Assert.Equal((0, true), (stored.money, stored.HasOwnedElementItem("Oil Spout")));
        Assert.Equal(("Oil Spout", "0"), (_game.BrushName, _game.TextOf("Catalogue/Coins/Amount")));
        Assert.False(_game.IsShown("Unlock") || _game.Catalogue.IsDisplay || IsLocked("Oil Spout"));
        Assert.Equal(200, _game.Stage.Preferences.GetInt("TotalCashOutcome"));
        Assert.Equal(
            [
                "btn_item_unlock_show name=Oil Spout",
                "cash_outcome amount=200 location=buy_element reward=buy_item_Oil Spout",
                "btn_item_unlock_success name=Oil Spout type=coins",
            ],
            _game.EventsLike("btn_item", "cash"));

        _game.Restart();
        _game.EnterSandbox();
        // Ownership has to come back from the saved record. The Acid Spout, still locked, shows
        // that only the item bought was opened.
        Assert.Equal((false, true), (IsLocked("Oil Spout"), IsLocked("Acid Spout")));
        _game.Pick("Oil Spout");
        Assert.Equal("Oil Spout", _game.BrushName);
    }

    [Fact]
    public void One_coin_too_few_buys_nothing_and_says_so()
    {
        // The Spider costs 300, so the balance is one short and must still be 299 after the click.
        _game.UserData.AddMoney(299, shouldNotifyChange: true);
        _game.Pick("Spider");
        Assert.True(_game.IsShown("Short of coins"));
        _game.Click("Buy with coins");
        _game.StepSeconds(0.25);

        Assert.Contains("Not enough coins", _game.Texts);
        Assert.Equal((299, true), (_game.UserData.money, IsLocked("Spider")));
        _game.Click("Unlock/Close");
        // Closing the popup leads back to the open panel, with the brush as it was.
        Assert.Equal(("Color Sand", true), (_game.BrushName, _game.Catalogue.IsDisplay));
    }

    [Fact]
    public void A_rewarded_ad_unlocks_only_when_it_is_watched_to_its_end()
    {
        _game.Pick("Nuke");
        AskForAd();
        // Closed before its end, the advert gives nothing, and the popup stays up for another try.
        _game.CloseAd();
        _game.Step();
        Assert.True(_game.IsShown("Unlock") && IsLocked("Nuke"));

        AskForAd();
        _game.WatchAd();
        _game.Step();
        Assert.Equal(("Nuke", false), (_game.BrushName, IsLocked("Nuke")));
        Assert.True(_game.RecordOnDisk().HasOwnedElementItem("Nuke"));
        // Two adverts were asked for, but only the one watched through is reported, and no cash
        // event appears.
        Assert.Equal(["btn_item_unlock_success name=Nuke type=ads"], _game.EventsLike("btn_item_unlock_success", "cash"));

        void AskForAd()
        {
            // Waits for both conditions, since the second request comes straight after an advert
            // and the next may not be ready or allowed yet.
            _game.StepUntil(() => AdManager.Instance.IsRewardReady() && AdManager.Instance.CanShowFullScreenAd());
            _game.Click("Watch ad");
        }
    }

    [Fact]
    public void The_tornado_is_not_for_sale_but_can_be_given_by_its_exact_name()
    {
        _game.Pick("Tornado");
        _game.AssertTextFits();
        Assert.True(_game.IsShown("Unlock/Special"));
        Assert.False(_game.IsShown("Buy with coins") || _game.IsShown("Watch ad"));
        _game.Click("Unlock/Close");

        // The name is matched by case, so this call changes nothing. The exact name below unlocks
        // and saves the item, but does not make it the brush.
        _game.Catalogue.UnlockElement("tornado");
        Assert.True(IsLocked("Tornado"));
        _game.Catalogue.UnlockElement("Tornado");
        Assert.Equal(("Color Sand", false), (_game.BrushName, IsLocked("Tornado")));
        Assert.True(_game.RecordOnDisk().HasOwnedElementItem("Tornado"));
    }

    [Fact]
    public void An_item_without_a_demo_shows_its_picture_instead()
    {
        // The item is made without preview data and handed straight to the popup, so the still
        // picture must take the place of the demo.
        _game.Get<ElementDetailPopup>().InitView(new ShopItemSO { Name = "Sand", elementCreateId = ElementMaterialId.Sand });

        Assert.Equal((true, false), (_game.IsShown("Unlock/Still"), _game.IsShown("Unlock/Preview")));
    }

    /// <summary>
    /// Reads the lock's own Active flag, so it can be asked while the panel is closed.
    /// </summary>
    private bool IsLocked(string item) => _game.Find($"Catalogue/{item}/Lock").Active;
}
