using System.Drawing;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Local.Views;

/// <summary>An ad of the local network: a tip about the game, marked as an ad.</summary>
public interface IAdView
{
    event Action? Clicked;

    /// <summary>The whole view, ready to be added to the stage's root.</summary>
    Node Root { get; }

    void ShowNextTip();
}

/// <summary>A banner or a medium rectangle.</summary>
public interface IInlineView : IAdView
{
    /// <param name="bounds">In screen pixels; its <c>Y</c> is its lower edge.</param>
    void PlaceAt(RectangleF bounds);
}

/// <summary>An ad that fills the screen. Game time stands still while it is up.</summary>
public interface ICardView : IAdView
{
    event Action? CloseClicked;

    /// <summary>Called in every frame of a rewarded card. At 0 seconds left the reward is earned.</summary>
    void ShowCountdown(float secondsLeft, float totalSeconds);
}

public enum CardKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
