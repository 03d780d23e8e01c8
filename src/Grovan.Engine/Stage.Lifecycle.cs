using Grovan.Engine.Scene;

namespace Grovan.Engine;

public sealed partial class Stage
{
    private readonly List<Node> _covers = [];
    private bool _isAnnouncingPause;

    /// <summary>The window is minimised: no frame runs.</summary>
    public bool IsInBackground { get; private set; }

    /// <summary>The application is in the background or under a cover.</summary>
    public bool IsPaused { get; private set; }

    internal bool IsShuttingDown { get; private set; }

    /// <summary>The only part of the tree that takes input.</summary>
    internal Node InputRoot => _covers.Count > 0 ? _covers[^1] : Root;

    public void SetBackground(bool isInBackground)
    {
        IsInBackground = isInBackground;
        if (isInBackground)
            Input.ReleaseAll();

        SyncPause();
    }

    /// <summary>
    /// Pauses the application under a full-screen node, as another program's screen would on a phone. Until
    /// <see cref="Uncover"/> only that node takes input and only its components run; game time, sequences and
    /// tweens stand still, so it animates from <see cref="Timing.GameTime.RealDeltaTime"/>.
    /// </summary>
    public void Cover(Node cover)
    {
        Input.EndTouch();
        _covers.Add(cover);
        Root.Add(cover);
        SyncPause();
    }

    /// <summary>Destroys a cover. The application resumes unless it is also in the background.</summary>
    public void Uncover(Node cover)
    {
        Input.EndTouch();
        _covers.Remove(cover);
        cover.Destroy();
        SyncPause();
    }

    /// <summary>Goes to the background, lets work on other threads end, tells every component and destroys the tree.</summary>
    public void Quit()
    {
        if (IsShuttingDown)
            return;

        SetBackground(true);
        Scheduler.FinishWorkers();
        Notify(component => component.OnApplicationQuit());

        IsShuttingDown = true;
        Root.Destroy();
        Preferences.Flush();
        Log.Sink = null;
        _current = null;
    }

    private void RunCoverFrame(double seconds)
    {
        Time.AdvanceRealTime(seconds);
        Input.Dispatch();
        if (_covers.Count > 0)
        {
            Components.Start(InputRoot);
            Components.Update(InputRoot);
        }

        Layout();
    }

    /// <summary>A component may answer a resume with a cover. All hear of the one before any hears of the other.</summary>
    private void SyncPause()
    {
        if (_isAnnouncingPause)
            return;

        _isAnnouncingPause = true;
        while (IsPaused != (IsInBackground || _covers.Count > 0))
        {
            Audio.IsPaused = IsPaused = !IsPaused;
            Notify(component => component.OnApplicationPause(IsPaused));
        }

        _isAnnouncingPause = false;
        if (IsPaused)
            Preferences.Flush();
    }

    private void Notify(Action<Component> callback)
    {
        foreach (Component component in Root.ComponentsFromLeavesUp())
        {
            if (!component.IsDestroyed)
                Log.Guard(component, callback);
        }
    }
}
