using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Shell;

/// <summary>
/// The cover behind which the game changes screens. It stops the pointer while it rises and while it stands, so that no
/// screen is left twice; as it lifts, the screen under it takes the pointer, since that is the screen the player sees.
/// </summary>
/// <param name="canvasGroup">The cover, which starts inactive and transparent.</param>
public sealed class SceneFade(Node canvasGroup) : Component
{
    private const float RevealSeconds = 0.2f;

    private bool _isFadeIn;

    /// <summary>A request for the state that the cover has, or is fading toward, is dropped with its callback.</summary>
    /// <param name="isFadeIn">True to cover the screen.</param>
    public void Fade(bool isFadeIn, float duration, Action? callback = null)
    {
        if (isFadeIn == _isFadeIn)
            return;

        _isFadeIn = isFadeIn;
        canvasGroup.BlocksPointer = isFadeIn;
        canvasGroup.KillTweens();
        canvasGroup.Active |= isFadeIn;
        canvasGroup.FadeTo(isFadeIn ? 1 : 0, duration).Unscaled().OnComplete(() =>
        {
            canvasGroup.Active = isFadeIn;
            callback?.Invoke();
        });
    }

    /// <summary>Covers the screen, makes a change out of sight and shows the result.</summary>
    public void Transition(float coverSeconds, Action change) => Fade(true, coverSeconds, () =>
    {
        change();
        Fade(false, RevealSeconds);
    });
}
