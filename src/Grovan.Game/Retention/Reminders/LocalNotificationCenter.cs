using System.Text.Json.Serialization;
using Grovan.Engine.Storage;
using Grovan.Engine.Timing;

namespace Grovan.Game.Retention.Reminders;

/// <summary>Keeps the pending notifications in a file of the data folder. The desktop never shows them.</summary>
public sealed partial class LocalNotificationCenter : INotificationCenter
{
    private const string Key = "pending";

    private readonly SaveFile _file;
    private readonly List<Entry> _pending;
    private Sequence? _write;

    public LocalNotificationCenter(string dataFolder)
    {
        _file = new SaveFile(Path.Combine(dataFolder, "reminders.json"));
        _pending = _file.Load(Key, [], PendingJson.Default.ListEntry);
    }

    public IReadOnlyList<Entry> Pending => _pending;

    public string? OpeningIntentData => null;

    public void RegisterChannel(NotificationChannel channel)
    {
        // A channel only says how its notifications are shown.
    }

    public IPermissionRequest RequestPermission() => new Answer(PermissionStatus.Allowed);

    public void Send(Notification notification, string channelId)
    {
        _pending.Add(new Entry(channelId, notification));
        WriteAtEndOfFrame();
    }

    public void CancelAllPending()
    {
        _pending.Clear();
        WriteAtEndOfFrame();
    }

    /// <summary>A month of reminders arrives within one frame, and costs one write.</summary>
    private void WriteAtEndOfFrame()
    {
        if (_write is { IsRunning: true })
            return;

        _write = Flow.Start(async () =>
        {
            await Flow.EndOfFrame();
            _file.Save(Key, _pending, PendingJson.Default.ListEntry);
        });
    }

    public sealed record Entry(string ChannelId, Notification Notification);

    private sealed record Answer(PermissionStatus Status) : IPermissionRequest;

    [JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonSerializable(typeof(List<Entry>))]
    private sealed partial class PendingJson : JsonSerializerContext;
}
