using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;
using static Grovan.Game.Retention.CheckIn.DailyRewardElement;

namespace Grovan.Game.Retention.CheckIn;

/// <summary>A leaf of the calendar in its three looks: ticked off, golden when it is due, and plain.</summary>
internal abstract class CalendarCard : Node
{
    private const float HeaderHeight = 62;

    /// <param name="drawPrize">Makes the picture of the rewards, to fill the card below its header.</param>
    protected CalendarCard(int day, SKColor face, IReadOnlyList<Reward> rewards, Func<Node> drawPrize)
    {
        Name = $"Day {day}";
        Node Prize() => new() { Place = Place.Inset(top: HeaderHeight), Children = [drawPrize()] };

        var claimed = new Plate(face)
        {
            Name = "Claimed",
            Children =
            [
                Prize(),
                new Plate(Palette.Night.Faded(0.62f)),
                Header(Palette.Teal.Toward(Palette.Night, 0.78f), Palette.Teal),
                Tick(),
            ],
        };
        var due = new GameButton("Due")
        {
            Style = new ButtonStyle(face, Palette.Text) { Hover = face.Toward(SKColors.White, 0.1f) },
            Lip = 0,
            Children =
            [
                new Image { Sprite = new RoundedBox(Sizes.CornerRadius, outline: 6), Colour = Palette.Gold },
                Header(Palette.Gold, Palette.Night),
                Prize(),
            ],
        };
        var locked = new Plate(face)
        {
            Name = "Locked",
            Children = [Header(face.Toward(SKColors.White, 0.09f), Palette.Text.Toward(face, 0.25f)), Prize()],
        };

        Node[] looks = [claimed, due, locked];
        var countdown = new Caption(size: TextSize.Small) { Active = false };
        Children = [.. looks, countdown];
        Cell = Attach(new DailyRewardElement(due, looks, countdown) { rewards = rewards });
    }

    public DailyRewardElement Cell { get; }

    private static Plate Tick() => new(Palette.Teal, Plate.Pill)
    {
        Place = Place.TopRight(64, 64, right: -6, top: -6),
        Children = [new Glyph(MaterialIconKind.CheckBold) { Colour = Palette.Night, Place = Place.Fill(11) }],
    };

    // The plate is taller than the header and cut off, so that only its upper corners are round.
    private Node Header(SKColor colour, SKColor ink) => new()
    {
        Place = Place.TopBand(HeaderHeight),
        ClipsChildren = true,
        Children = [new Plate(colour) { Place = Place.Inset(bottom: -HeaderHeight) }, new Caption(Name, 34) { Colour = ink }],
    };
}
