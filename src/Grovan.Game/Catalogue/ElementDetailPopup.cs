/*
 * Fills the unlock popup for one item and carries out the purchase. InitView stores the item, sets
 * up the view and starts the demo; the two buy buttons then act on that stored item. Both ways of
 * paying end in Unlock, which stores the change, closes the popup and raises the event, and only a
 * stored unlock is reported to analytics. Construct must have run before InitView, which needs the
 * player's data.
 */
using Grovan.Ads.Analytics;
using Grovan.Engine.Controls;
using Grovan.Engine.Injection;
using Grovan.Engine.Scene;
using Grovan.Game.Advertising;
using Grovan.Game.Catalogue.Previews;
using Grovan.Game.Shell.Player;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue;

/// <summary>Shows what a locked item does, and unlocks it for coins or for a rewarded ad.</summary>
public sealed class ElementDetailPopup(UnlockLayout view, ElementPreviewFacade simulationPreviewHandler, PreviewLibrary demos)
    : Component
{
    private UserData _userData = null!;
    private ShopItemSO _previewData = null!;

    /// <summary>Raised when the item is owned and the popup has closed.</summary>
    public event Action<ShopItemSO>? onFinishBuyingItem;

    public Button buyWithMoneyBtn => view.BuyWithMoneyButton;

    public Button buyWithAdBtn => view.BuyWithAdButton;

    public Button closeBtn => view.CloseButton;

    [Inject]
    public void Construct(UserData userData)
    {
        _userData = userData;
        buyWithMoneyBtn.Clicked += OnBuyWithMoneyClick;
        buyWithAdBtn.Clicked += OnBuyWithAdClick;
        closeBtn.Clicked += () => Display(false);
    }

    public void InitView(ShopItemSO item)
    {
        _previewData = item;
        view.ElementNameText.Text = item.Name;
        view.ElementIconImage.ShowIcon(item.icon);
        view.BuyWithMoneyButton.ElemPriceText.Text = item.price.ToString();
        // Exactly one of the two groups shows: a special item gets the lock group, any other item
        // the buy group.
        view.LockGroup.Active = GrovanConfig.IsSpecialItem(item.elementCreateId);
        view.BuyGroup.Active = !view.LockGroup.Active;
        // The same limit as in the click handler: a balance equal to the price is enough, and
        // leaves 0.
        SetActiveBuyWithMoneyBtn(_userData.money >= item.price);
        ShowDemo(item);

        Display(true);
        FirebaseService.Instance.LogEvent("btn_item_unlock_show", new EventParameter("name", item.Name));
    }

    /// <summary>
    /// Hiding also stops the demo and empties its world, whichever way the popup was closed.
    /// Showing does not start one; InitView does that through ShowDemo.
    /// </summary>
    public void Display(bool isDisplay)
    {
        view.Holder.Active = isDisplay;
        if (!isDisplay)
            simulationPreviewHandler.StopAnimation();
    }

    public void SetActiveBuyWithMoneyBtn(bool active) => view.BuyWithMoneyButton.SetAffordable(active);

    private static string RewardName(ShopItemSO item) => $"buy_item_{item.Name}";

    private static void ReportUnlock(ShopItemSO item, string paidWith) =>
        FirebaseService.Instance.LogEvent("btn_item_unlock_success", new("name", item.Name), new("type", paidWith));

    /// <summary>
    /// Shows either the running demo or, when the library has none for the item, its still icon,
    /// never both.
    /// </summary>
    private void ShowDemo(ShopItemSO item)
    {
        PreviewDataSO? demo = demos.Find(item);
        view.StaticImageGroup.ShowIcon(item.icon);
        view.StaticImageGroup.Active = demo is null;
        simulationPreviewHandler.Display(demo is not null);
        if (demo is not null)
            simulationPreviewHandler.PlayAnimation(demo);
    }

    private void OnBuyWithMoneyClick()
    {
        ShopItemSO item = _previewData;
        // Checked again here because the button can be clicked even while it looks unaffordable.
        if (_userData.money < item.price)
        {
            view.NotEnoughMoneyScaleIn.Play(duration: 0.25f, stayDuration: 1);
            return;
        }

        // A refused write has already undone the payment, so nothing is counted or reported as
        // spent.
        if (!Unlock(item, () => _userData.AddMoney(-item.price, shouldNotifyChange: true)))
            return;

        Stage.Preferences.Add("TotalCashOutcome", item.price);
        FirebaseService.Instance.LogEvent(
            "cash_outcome",
            new("amount", item.price.ToString()),
            new("location", "buy_element"),
            new("reward", RewardName(item)));
        ReportUnlock(item, "coins");
    }

    private void OnBuyWithAdClick()
    {
        // Kept in a local so that the reward goes to the item the ad was started for, even if the
        // popup has been given another one by the time it is earned.
        ShopItemSO item = _previewData;
        PrizeAd.Show(_userData, OnRewardEarned, "reward_buyElement", RewardName(item));

        void OnRewardEarned()
        {
            if (Unlock(item))
                ReportUnlock(item, "ads");
        }
    }

    /// <summary>
    /// Written at once with what paid for it, so that a crash cannot take back what was paid for. A write that the disk
    /// refuses takes back the item and the payment, and leaves the popup open.
    /// </summary>
    private bool Unlock(ShopItemSO item, Action? pay = null)
    {
        // Payment and item belong to one change, so they are stored or taken back together. With
        // an ad there is nothing to pay here.
        if (!StoredChange.TryMake(_userData, () =>
        {
            pay?.Invoke();
            _userData.AddOwnedElementItem(item);
        }))
        {
            // The balance is back to what it was, so the price button is matched to it again.
            SetActiveBuyWithMoneyBtn(_userData.money >= item.price);
            return false;
        }

        Display(false);
        // Raised after closing and storing, so listeners find the item already owned.
        onFinishBuyingItem?.Invoke(item);
        return true;
    }
}
