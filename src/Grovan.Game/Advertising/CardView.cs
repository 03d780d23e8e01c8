/*
 * Builds the node tree of a full-screen ad once, in the constructor, and afterwards only changes
 * its texts, ring and active nodes. ShowNextTip fills the panel from the shared deck, and
 * ShowCountdown switches between the countdown and the button. Clicks are passed on as events: the
 * view neither closes itself nor deals another tip, so its owner must answer them.
 */
using Grovan.Ads.Local.Views;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Advertising;

/// <summary>A full-screen ad: one tip with its picture, and for a rewarded ad the countdown.</summary>
internal sealed class CardView : ICardView
{
    private const float ButtonWidth = 640;

    private readonly TipDeck _tips;
    private readonly TipPanel _panel = new() { Place = Place.Centre(Dialog.StandardWidth, 900, y: 170) };
    private readonly TextButton _continue = new("Continue", ButtonStyle.Primary);
    private readonly Caption _secondsLeft = new(size: TextSize.Large);
    private readonly Image _ring = Ring(Palette.Gold);
    private readonly Node _countdown;

    public CardView(CardKind kind, TipDeck tips)
    {
        _tips = tips;
        IconButton close = Dialog.CloseButton();
        close.Place = Place.TopRight(Sizes.IconButton, Sizes.IconButton, right: Sizes.Margin, top: Sizes.Margin);
        _continue.Place = Place.Centre(ButtonWidth, Sizes.ButtonHeight, y: -420);
        // Takes the button's place, so the two must not be active together; ShowCountdown sees to
        // that. It starts inactive, which leaves a card without a countdown its plain Continue
        // button.
        _countdown = new Node
        {
            Name = "Countdown",
            Active = false,
            Place = _continue.Place,
            Children =
            [
                new Node { Place = Place.Left(124, 124, left: 40), Children = [Ring(Palette.Card), _ring, _secondsLeft] },
                new Caption("Stay for your reward") { Place = Place.Inset(left: 170) },
            ],
        };

        var card = new Image
        {
            Name = "AdCard",
            Colour = Palette.Night,
            BlocksPointer = true,
            Children =
            [
                new Dunes(),
                new AdBadge { Place = Place.TopLeft(AdBadge.Width, AdBadge.Height, left: Sizes.Margin, top: 72) },
                new Caption(kind == CardKind.AppOpen ? "Welcome back" : "Did you know?", TextSize.Heading)
                {
                    Place = Place.Centre(Dialog.StandardWidth, 100, y: 710),
                },
                _panel,
                _continue,
                _countdown,
                close,
            ],
        };
        Root = new GameCanvas { Order = Layer.FullScreenAd, Children = [card] };

        _panel.Clicked += () => Clicked?.Invoke();
        _continue.Clicked += () => CloseClicked?.Invoke();
        // The close button stays active during the countdown, so CloseClicked can come before the
        // reward is due.
        close.Clicked += () => CloseClicked?.Invoke();
    }

    public event Action? Clicked;

    public event Action? CloseClicked;

    public Node Root { get; }

    /// <summary>
    /// The constructor deals no tip, so the panel has no words or pictures until the first call.
    /// </summary>
    public void ShowNextTip() => _panel.Show(_tips.Next());

    /// <summary>
    /// With 4.2 of 5 seconds left, the ring is filled to 0.84 and the number reads 5, as it is
    /// rounded up. At 0 the button replaces the countdown. The total must be above zero, as it is
    /// the divisor.
    /// </summary>
    public void ShowCountdown(float secondsLeft, float totalSeconds)
    {
        _ring.FillAmount = secondsLeft / totalSeconds;
        _secondsLeft.Text = $"{MathF.Ceiling(secondsLeft)}";
        _countdown.Active = secondsLeft > 0;
        _continue.Active = secondsLeft <= 0;
        _continue.Style = ButtonStyle.Gold;
        _continue.Caption.Text = "Collect reward";
    }

    private static Image Ring(SKColor colour) =>
        new() { Sprite = new RoundedBox(Plate.Pill, outline: 12), Colour = colour, FillMethod = FillMethod.Radial };
}
