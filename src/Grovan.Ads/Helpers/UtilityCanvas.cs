using Grovan.Engine.Scene;

namespace Grovan.Ads.Helpers;

/// <summary>What the ad manager shows of its own: the popup while an ad opens, and the toast when none is ready.</summary>
/// <param name="adNotReadyTextTemplate">Makes a new toast, placed where it is to appear on this component's canvas.</param>
public sealed class UtilityCanvas(Func<FloatingAndFadeOutText> adNotReadyTextTemplate, Node loadingAdPopup) : Component
{
    public void DisplayAdLoadingPopup(bool isDisplay) => loadingAdPopup.Active = isDisplay;

    public void NotifyAdNotReady()
    {
        FloatingAndFadeOutText toast = adNotReadyTextTemplate();
        Node.Add(toast.Node);
        toast.Play("Ad Is Loading!");
    }
}
