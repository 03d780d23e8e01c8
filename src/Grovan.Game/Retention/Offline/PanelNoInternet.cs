/*
 * Polls the network's reachability on each update and switches the content node only when the
 * answer changes; the button opens the network settings and leaves the notice up until the network
 * is back.
 */
using Grovan.Engine;
using Grovan.Engine.Controls;
using Grovan.Engine.Platform;
using Grovan.Engine.Scene;

namespace Grovan.Game.Retention.Offline;

/// <summary>Shows a notice for as long as the device has no network.</summary>
public sealed class PanelNoInternet(Node content, Button btnOk) : Component
{
    /// <summary>
    /// Mirrors what was last written to the content's Active, so the content must start inactive.
    /// </summary>
    private bool _isShow;

    public static void OnBtnOkClicked() => Log.Guard(Stage.Platform.Network.OpenSettings);

    public void OnShow() => content.Active = _isShow = true;

    public void OnHide() => content.Active = _isShow = false;

    protected override void OnCreate() => btnOk.Clicked += OnBtnOkClicked;

    protected override void Update()
    {
        bool isOffline = Stage.Platform.Network.Reachability == Reachability.NotReachable;
        if (isOffline && !_isShow)
            OnShow();
        else if (!isOffline && _isShow)
            OnHide();
    }
}
