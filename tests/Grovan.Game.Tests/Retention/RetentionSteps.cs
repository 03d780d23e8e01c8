using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Storage;
using Grovan.Game.Retention.Spins;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Tests.Retention;

internal static class RetentionSteps
{
    /// <summary>Long enough for a volley of coins to arrive.</summary>
    public const double VolleySeconds = 1.7;

    public static void OpenPopup(this TestHost host, string button)
    {
        host.Click(button);
        host.StepSeconds(0.2);
    }

    public static string TextOf(this TestHost host, string path) => host.Find<Label>(path).Text;

    /// <summary>The record as a crash would leave it.</summary>
    public static UserData RecordOnDisk(this TestHost host) => UserData.LoadFrom(host.Stage.SaveFile);

    /// <summary>The save file read afresh from the disk, as the next start after a kill would read it.</summary>
    public static SaveFile FileOnDisk(this TestHost host) => new(Path.Combine(host.Platform.DataFolder, "save.json"));

    /// <summary>Moves the clock on to so many seconds before the next local midnight.</summary>
    public static void SkipToBeforeMidnight(this TestHost host, double seconds)
    {
        DateTimeOffset now = host.Calendar.GetLocalNow();
        host.Calendar.SetUtcNow(new DateTimeOffset(now.Date.AddDays(1).AddSeconds(-seconds), now.Offset).ToUniversalTime());
    }

    /// <summary>The slice that the player sees under the pointer: the one whose label is nearest to it on the screen.</summary>
    public static WheelSlice SliceUnderPointer(this TestHost host) => host.Find("Disc").Descendants().OfType<WheelSlice>()
        .MinBy(slice => Vector2.Distance(slice.Amount.ScreenPosition, host.Find("Wheel/Pointer").ScreenPosition))!;

    /// <summary>The events whose names begin in one of these ways, with their parameters.</summary>
    public static string[] EventsLike(this TestGame game, params string[] prefixes) =>
    [
        .. game.Events
            .Where(logged => prefixes.Any(prefix => logged.Name.StartsWith(prefix, StringComparison.Ordinal)))
            .Select(logged => logged.ToString().Replace(" empty=empty", "")),
    ];
}
