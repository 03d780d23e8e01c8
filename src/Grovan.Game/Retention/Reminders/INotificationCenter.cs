namespace Grovan.Game.Retention.Reminders;

/// <summary>The system's local notifications.</summary>
public interface INotificationCenter
{
    /// <summary>The intent data of the notification that opened the game, if one did.</summary>
    string? OpeningIntentData { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Asks the player, if the system needs to.</summary>
    IPermissionRequest RequestPermission();

    void Send(Notification notification, string channelId);

    void CancelAllPending();
}

public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}

public enum PermissionStatus
{
    RequestPending,
    Allowed,
    Denied,
}

public enum Importance
{
    Low,
    Default,
    High,
}

public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);
