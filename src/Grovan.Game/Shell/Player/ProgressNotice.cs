using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Shell.Widgets;

namespace Grovan.Game.Shell.Player;

/// <summary>
/// Tells the player, once a run, that the disk has refused what the game meant to keep. A prize, a purchase or a save that
/// is refused after that, or that fails on the way, is undone with a short toast, so that its button is never silent.
/// </summary>
public sealed class ProgressNotice(Node popup, Button okBtn, FadeInAndOutUI toast) : Component
{
    private bool _hasTold;

    public static ProgressNotice? Instance => Singleton.Find<ProgressNotice>();

    /// <summary>A change that the player made could not be stored, and has been undone.</summary>
    public void OnRefused()
    {
        if (!_hasTold)
            Tell();
        else if (!popup.Active)
            PlayToast();
    }

    /// <summary>A change that the player made failed on the way, and has been undone; the disk is not to blame.</summary>
    public void OnFailed()
    {
        if (!popup.Active)
            PlayToast();
    }

    protected override void OnCreate()
    {
        Singleton.Set(this);
        okBtn.Clicked += () => popup.Active = false;
        Stage.SaveFile.WriteRefused += Tell;
    }

    // A write refused before the game scene, by the splash, is told as soon as there is a screen to tell it on.
    protected override void Start()
    {
        if (Stage.SaveFile.HasRefusedWrite)
            Tell();
    }

    protected override void OnDestroy() => Stage.SaveFile.WriteRefused -= Tell;

    private void PlayToast() => toast.Play(duration: 0.25f, stayDuration: 1);

    private void Tell()
    {
        if (_hasTold)
            return;

        _hasTold = true;
        popup.Active = true;
    }
}
