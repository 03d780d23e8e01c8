using System.Numerics;
using Grovan.Ads.Analytics;
using Grovan.Ads.Attribution;
using Grovan.Ads.Helpers;
using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;
using Grovan.Game.Look;

namespace Grovan.Game.Advertising;

/// <summary>The ad manager with its measurement services, its loading popup and its toast.</summary>
public static class AdLayer
{
    /// <summary>A node for the stage's root. The services start as it is added.</summary>
    public static Node Build(SdkSet sdks)
    {
        var loadingPopup = new Modal("AdLoading") { Children = [Spinner()], Components = [new FadeIn()] };
        var utilityCanvas = new UtilityCanvas(Toast, loadingPopup);
        AppsflyerObject attribution = AdSettings.Attribution(sdks.Attribution);
        var analytics = new AnalyticController(sdks.Analytics, sdks.RemoteConfig, attribution);
        var manager = new AdManager(sdks, analytics, utilityCanvas, AdSettings.MainNetwork(), AdSettings.BackfillNetwork());

        return new GameCanvas
        {
            Name = "Ads",
            Order = Layer.AdNotices,
            Children = [loadingPopup],
            Components = [utilityCanvas, attribution, analytics, manager],
        };
    }

    private static Image Spinner() => new()
    {
        Sprite = new RoundedBox(Plate.Pill, outline: 16),
        Colour = Palette.Teal,
        FillMethod = FillMethod.Radial,
        FillAmount = 0.75f,
        Place = Place.Centre(150, 150),
        Components = [new Rotator(shouldReset: true) { direction = -Vector3.UnitZ, speed = 3.6f }],
    };

    private static FloatingAndFadeOutText Toast()
    {
        var text = new Caption(size: TextSize.Large);
        var toast = new Plate(Palette.Edge, Plate.Pill) { Name = "Toast", Place = Place.Centre(520, 116), Children = [text] };
        return toast.Attach(new FloatingAndFadeOutText(text));
    }

    /// <summary>Most ads open within a frame. The popup stops clicks at once, but only a slower ad lets it be seen.</summary>
    private sealed class FadeIn : Component
    {
        protected override void OnEnable()
        {
            Node.KillTweens();
            Node.Alpha = 0;
            Node.FadeTo(1, 0.3f).Eased(Ease.InCubic).Unscaled();
        }
    }
}
