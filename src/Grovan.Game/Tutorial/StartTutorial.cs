using Grovan.Ads.Analytics;
using Grovan.Ads.Manager;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Startup;

namespace Grovan.Game.Tutorial;

/// <summary>Ends the loading in the game scene's first frame.</summary>
public sealed class StartTutorial : Component
{
    protected override void Start()
    {
        SplashCanvasController.Instance?.Node.Active = false;
        AdManager.Instance.ShowMaxBanner();
        AdManager.Instance.ResetCapping();
        FirebaseService.Instance.LogEventFTUE("FTUE_loading_end");
    }
}
