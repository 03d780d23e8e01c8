/*
 * Lays out the daily gift popup and sets the rewards. Six day cards fill a grid of three columns,
 * and below it two large cards share one row, for the seventh day and for later full weeks. The
 * button that opens the popup goes into the caller's node. At the end a DailyRewardHandler
 * receives all the parts that it has to drive.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using Material.Icons;
using SkiaSharp;
using static Grovan.Game.Retention.CheckIn.DailyRewardElement;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>The screen of the <see cref="DailyRewardHandler"/>, and what each day gives.</summary>
public sealed class CheckInLayout : DailyPopupLayout
{
    private const string Title = "Daily gift";
    private const float CellHeight = 284;
    private const float CalendarTop = Dialog.HeaderHeight + 52;
    /// <summary>
    /// The 2 is the number of calendar rows, six days in three columns. Each takes 284 + 20, so
    /// this row starts 608 below CalendarTop; a seventh card in the grid would run into it.
    /// </summary>
    private const float LastRowTop = CalendarTop + 2 * (CellHeight + Sizes.Gap);
    /// <summary>
    /// Adds up to the header, 1120 and the bottom padding, so the dialog follows a change of cell
    /// height.
    /// </summary>
    private const float Height = LastRowTop + CellHeight + Sizes.Margin + Sizes.ButtonHeight + Dialog.Padding;

    /// <param name="buttons">Gets the button that opens the popup.</param>
    public CheckInLayout(Node buttons) : base("CheckIn", Title, Height)
    {
        DailyButton open = buttons.Add(new DailyButton(Title, MaterialIconKind.Gift));
        DayCard[] days =
        [
            new(1, Coins(300)),
            new(2, Coins(400)),
            new(3, Coins(500), new Reward(RewardType.Spin, 2)),
            new(4, Coins(600)),
            new(5, Coins(800)),
            new(6, Coins(1000)),
        ];

        Place lastRow = Place.TopBand(CellHeight, top: LastRowTop, margin: Dialog.Padding);
        // An element reward is named by its metadata, where money and spins carry an amount.
        var tornado = new Reward(RewardType.Element, metadata: "Tornado");
        var seventh = new GrandDayCard(tornado, "A new element to keep") { Place = lastRow };
        // Lies exactly over the seventh day's card, so it starts inactive; only one of the two may
        // show at a time.
        var secondWeek = new GrandDayCard(Coins(2000), "For a whole week") { Place = lastRow, Active = false };
        var claim = new TextButton("Claim", ButtonStyle.Gold, MaterialIconKind.Gift) { Place = ButtonRow };
        // Takes the same row as the claim button, so there is room for just one of them at a time.
        // The handler gets both.
        var countdown = new CountdownPlate("Next gift in") { Place = ButtonRow };

        Panel.Add(new Node
        {
            Children =
            [
                new Caption("A bigger gift for every day you visit", 36)
                {
                    // This line starts 36 above the header's lower edge and is 52 high, which
                    // leaves 36 between it and the calendar.
                    Colour = Palette.DimText,
                    Align = SKTextAlign.Left,
                    Place = Place.TopBand(52, top: Dialog.HeaderHeight - 36, margin: Dialog.Padding),
                },
                new Grid
                {
                    Columns = 3,
                    CellHeight = CellHeight,
                    Spacing = Sizes.Gap,
                    Place = Place.TopBand(0, top: CalendarTop, margin: Dialog.Padding).PivotedAt(0.5f, 1),
                    Children = days,
                },
                seventh,
                secondWeek,
                claim,
                countdown,
            ],
        });

        DailyRewardElement[] cells = [.. days.Select(day => day.Cell), seventh.Cell];
        Attach(new DailyRewardHandler(new(
            Holder, Panel, open, Close, claim, claim, countdown, countdown.Time,
            cells, secondWeek.Cell, FlyingCoins, open.Notice)));
    }

    private static Reward Coins(int amount) => new(RewardType.Money, amount);
}
