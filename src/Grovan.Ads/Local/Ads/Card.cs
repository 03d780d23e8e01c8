using Grovan.Ads.Local.Views;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Local.Ads;

/// <summary>A full-screen ad while it is up. The application is paused under it until the player closes it.</summary>
internal sealed class Card : Component
{
    private const float RewardSeconds = 5;

    private readonly ICardView _view;
    private readonly bool _isRewarded;
    private float _secondsLeft = RewardSeconds;

    private Card(ICardView view, bool isRewarded) => (_view, _isRewarded) = (view, isRewarded);

    /// <param name="closed">Runs once the application has resumed, and is told whether a reward was earned.</param>
    public static void Open(ILocalViews views, CardKind kind, Action clicked, Action<bool> closed)
    {
        ICardView view = views.CreateCard(kind);
        Card card = view.Root.Attach(new Card(view, kind == CardKind.Rewarded));
        view.Clicked += view.ShowNextTip;
        view.Clicked += clicked;
        view.CloseClicked += () =>
        {
            Stage.Uncover(view.Root);
            closed(card._secondsLeft == 0);
        };

        view.ShowNextTip();
        card.CountDown(0);
        Stage.Cover(view.Root);
    }

    protected override void Update() => CountDown(Time.RealDeltaTime);

    private void CountDown(float seconds)
    {
        if (!_isRewarded)
            return;

        _secondsLeft = Math.Max(_secondsLeft - seconds, 0);
        _view.ShowCountdown(_secondsLeft, RewardSeconds);
    }
}
