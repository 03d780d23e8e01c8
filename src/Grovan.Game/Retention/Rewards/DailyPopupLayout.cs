using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Coins;

namespace Grovan.Game.Retention.Rewards;

/// <summary>
/// What the two daily popups share: a dialog under undimmed counters. The coin counter lies just over the home screen's,
/// so coins still fly to the right place when the popup is closed under them.
/// </summary>
public abstract class DailyPopupLayout : Node
{
    private const float CountersTop = 52;
    private const float TicketsRight = Sizes.Margin + CoinCounter.Width + Sizes.Gap;

    protected DailyPopupLayout(string name, string title, float height)
    {
        var coins = new CoinCounter { Place = Place.TopRight(CoinCounter.Width, CoinCounter.Height, Sizes.Margin, CountersTop) };
        var tickets = new TicketCounter
        {
            Place = Place.TopRight(TicketCounter.Width, CoinCounter.Height, TicketsRight, CountersTop),
        };

        Panel = new Dialog(title, height, close: Close) { Y = -CoinCounter.Height / 2 };
        Holder = Add(new Modal(name) { Children = [new BelowBanner { Children = [Panel, tickets, coins] }] });
        FlyingCoins = Add(new Node()).Attach(new MoneyParticleHandler(coins.Coin));
    }

    protected Node Holder { get; }

    protected Node Panel { get; }

    protected Button Close { get; } = Dialog.CloseButton();

    protected MoneyParticleHandler FlyingCoins { get; }

    /// <summary>Where the popup's main button stands.</summary>
    protected static Place ButtonRow => Place.BottomBand(Sizes.ButtonHeight, bottom: Dialog.Padding, margin: Dialog.Padding);
}
