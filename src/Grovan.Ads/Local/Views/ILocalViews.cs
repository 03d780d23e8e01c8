using Grovan.Engine.Scene;

namespace Grovan.Ads.Local.Views;

/// <summary>What the local services need drawn. They decide what happens and when; the game decides how it looks.</summary>
public interface ILocalViews
{
    /// <summary>The height, in screen pixels, of the strip that the game keeps free for a banner.</summary>
    float BannerHeight { get; }

    ICardView CreateCard(CardKind kind);

    IInlineView CreateInline(string name);

    /// <param name="answer">To be called with true for accept and false for decline.</param>
    Node CreateConsentForm(Action<bool> answer);
}
