namespace Grovan.Game.Retention.Reminders;

/// <param name="FireTime">In local time.</param>
public sealed record Notification(string? Title, string? Text, DateTime FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>Handed back to the game when the notification opens it.</summary>
    public string? IntentData { get; init; }
}
