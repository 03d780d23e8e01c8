/*
 * Builds the daily spin popup: the wheel with its eight weighted prizes, a status line and the
 * spin buttons. The constructor does all the work and then hands the finished nodes to a
 * DailySpinFacade, which this node carries as an attached part. The free and paid controls are two
 * groups that lie over the same place, so a third control needs a group or a place of its own.
 */
using Grovan.Engine.Audio;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using Material.Icons;

namespace Grovan.Game.Retention.Spins;

/// <summary>The screen of the <see cref="DailySpinFacade"/>, and what its wheel gives.</summary>
public sealed class SpinLayout : DailyPopupLayout
{
    private const string Title = "Lucky spin";
    private const int SpinSeconds = 5;
    private const float WheelSize = 1.62f;
    private const float WheelTop = Dialog.HeaderHeight + 24;
    /// <summary>
    /// 500 × 1.62 = 810, the size on screen; the wheel's own node stays 500 across.
    /// </summary>
    private const float WheelDiameter = WheelLayout.Diameter * WheelSize;
    private const float StatusHeight = 100;
    private const float StatusBottom = Dialog.Padding + Sizes.ButtonHeight + Sizes.Gap;
    /// <summary>
    /// Adds up the stack from top to bottom, so a change to any row resizes the popup instead of
    /// making rows overlap.
    /// </summary>
    private const float Height = WheelTop + WheelDiameter + 48 + StatusHeight + StatusBottom;

    /// <param name="buttons">Gets the button that opens the popup.</param>
    public SpinLayout(Node buttons, AudioClip tick) : base("Spin", Title, Height)
    {
        DailyButton open = buttons.Add(new DailyButton(Title, MaterialIconKind.FerrisWheel));
        // The chances add up to 100, so each one reads as a percentage: 1000 coins at 4, two
        // tickets at 8. Changing one alone shifts the odds of all the others.
        WheelPiece[] pieces =
        [
            Coins(1000, chance: 4),
            Coins(150, chance: 20),
            Coins(400, chance: 12),
            new(new(RewardType.Spin, 2), Chance: 8, Icons.Get(TicketCounter.Ticket)),
            Coins(600, chance: 7),
            Coins(100, chance: 11),
            Coins(300, chance: 16),
            Coins(200, chance: 22),
        ];

        var wheel = new WheelLayout(pieces, Close)
        {
            Wheel = { tickAudioClip = tick, spinDuration = SpinSeconds, wheelSize = WheelSize },
        };

        Place statusRow = Place.BottomBand(StatusHeight, bottom: StatusBottom, margin: Dialog.Padding);
        var countdown = new CountdownPlate("Next free spin in") { Place = statusRow };
        TextButton free = SpinButton("Free", "Spin for free", ButtonStyle.Gold, MaterialIconKind.RotateRight);
        TextButton spend = SpinButton("Spend", "Use a ticket", ButtonStyle.Primary, TicketCounter.Ticket);
        TextButton watch = SpinButton("Watch", "Watch an ad to spin", ButtonStyle.Primary, MaterialIconKind.MoviePlay);

        // The band has the scaled diameter, 810, because the wheel's own place does not account
        // for its scale.
        Panel.Add(new Node { Place = Place.TopBand(WheelDiameter, top: WheelTop), Children = [wheel] });
        Node freeGroup = Panel.Add(new Node
        {
            Children = [new Caption("Today's spin is on the house!") { Colour = Palette.DimText, Place = statusRow }, free],
        });
        Node paidGroup = Panel.Add(new Node { Children = [countdown, spend, watch] });
        Node blocker = Holder.Add(new Node { Name = "Blocker", BlocksPointer = true, Active = false });

        // Rewritten on every frame from the blocker alone, so a value that other code gives to
        // Interactable does not last.
        Holder.Attach(new EveryFrame(() => free.Interactable = spend.Interactable = watch.Interactable = !blocker.Active));
        Attach(new DailySpinFacade(new(
            Holder, Panel, open, Close, wheel.Wheel, FlyingCoins, wheel.Hub, countdown.Time,
            freeGroup, paidGroup, free, spend, watch, blocker, open.Notice)));
    }

    private static TextButton SpinButton(string name, string text, ButtonStyle style, MaterialIconKind icon) =>
        new(text, style, icon) { Name = name, Place = ButtonRow };

    private static WheelPiece Coins(int amount, float chance) => new(new(RewardType.Money, amount), chance, CoinPile.For(amount));
}
