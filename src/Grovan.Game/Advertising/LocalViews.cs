using Grovan.Ads.Local.Views;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Layout;

namespace Grovan.Game.Advertising;

/// <summary>The local ad networks and the consent form in the game's own look.</summary>
public sealed class LocalViews : ILocalViews
{
    private readonly TipDeck _tips = new();

    public float BannerHeight => ScreenUtility.BannerPixels;

    public ICardView CreateCard(CardKind kind) => new CardView(kind, _tips);

    public IInlineView CreateInline(string name) => new InlineView(name, _tips);

    public Node CreateConsentForm(Action<bool> answer) => ConsentForm.Build(answer);
}
