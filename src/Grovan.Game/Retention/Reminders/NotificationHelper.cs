/*
 * Wraps the notification center: it registers one channel, asks for permission and sends
 * notifications on that channel. OnCreate publishes the component, so Instance works only after
 * that. Initialize has to come before the first SendNotification, because nothing else registers
 * the channel; NotificationManager keeps this order in its Start. Sending neither waits for the
 * permission nor checks it.
 */
using Grovan.Engine.Scene;
using Grovan.Engine.Timing;

namespace Grovan.Game.Retention.Reminders;

/// <summary>The game's one notification channel, and the permission to use it.</summary>
public sealed class NotificationHelper(INotificationCenter center) : Component
{
    public const string channelID = "channel_id";

    /// <summary>
    /// Guards the channel registration alone; cancelling and the permission request run again on
    /// every Initialize.
    /// </summary>
    private bool _initialized;
    /// <summary>
    /// Null until the first request, then replaced by each later one.
    /// </summary>
    private IPermissionRequest? _request;

    public static NotificationHelper Instance => Singleton.Get<NotificationHelper>();

    public void Initialize(bool cancelPendingNotifications)
    {
        if (!_initialized)
        {
            _initialized = true;
            center.RegisterChannel(new(channelID, "Default Channel", "Generic notifications", Importance.High));
        }

        if (cancelPendingNotifications)
            center.CancelAllPending();

        RequestPermision();
    }

    public void RequestPermision(Action<PermissionStatus>? completeMethod = null) =>
        StartSequence(() => RequestNotificationPermission(completeMethod));

    /// <summary>
    /// Checks the status once a frame until it is no longer pending, then passes it on, whether the
    /// user allowed or refused.
    /// </summary>
    public async Task RequestNotificationPermission(Action<PermissionStatus>? completeMethod = null)
    {
        _request = center.RequestPermission();
        while (_request.Status == PermissionStatus.RequestPending)
            await Flow.NextFrame();

        completeMethod?.Invoke(_request.Status);
    }

    /// <summary>
    /// False before any request and while one is still pending, not only after a refusal.
    /// </summary>
    public bool IsPermissionGranted() => _request?.Status == PermissionStatus.Allowed;

    /// <summary>The custom data of the notification that opened the game, if one did.</summary>
    public string? AppWasOpenFromNotification() => center.OpeningIntentData;

    /// <param name="largeIcon">Counts only together with a small one.</param>
    public void SendNotification(
        string? title,
        string? text,
        TimeSpan timeDelayFromNow,
        string? smallIcon = null,
        string? largeIcon = null,
        string? customData = null,
        TimeSpan? repeatInterval = null)
    {
        // The delay is turned back into a clock time: at 15:00 a delay of three hours fires at
        // 18:00.
        var notification = new Notification(title, text, Stage.Now + timeDelayFromNow)
        {
            RepeatInterval = repeatInterval,
            SmallIcon = smallIcon,
            LargeIcon = smallIcon is null ? null : largeIcon,
            IntentData = customData,
        };

        center.Send(notification, channelID);
    }

    protected override void OnCreate() => Singleton.Set(this);
}
