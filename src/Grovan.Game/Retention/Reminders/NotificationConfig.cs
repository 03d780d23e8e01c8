/*
 * Holds the texts that NotificationManager draws from at random, one draw for each reminder it
 * sends.
 */
namespace Grovan.Game.Retention.Reminders;

/// <summary>The title and the body of one reminder.</summary>
public readonly record struct NotiContent(string Tittle, string Des);

/// <summary>
/// A null or empty list turns reminders off: NotificationManager.SendNotification then returns
/// before it sends anything.
/// </summary>
public sealed record NotificationConfig(IReadOnlyList<NotiContent>? NotiContents)
{
    /// <summary>
    /// The draw is even over six entries, so thirty reminders show each text about five times, and
    /// repeats on neighbouring days can happen.
    /// </summary>
    public static NotificationConfig Standard { get; } = new(
    [
        new("Your daily gift is here", "Today's present is wrapped and waiting. Come and open it!"),
        new("Feeling lucky?", "The wheel owes you a free spin."),
        new("The sand has settled", "Far too peaceful. A little lava would liven things up."),
        new("Time to grow something", "Some dirt, a sapling and a quiet minute are all a forest needs."),
        new("Try this today", "What happens when lightning strikes a dune? There is one way to find out."),
        new("Five minutes of calm", "Pour an ocean, add some fish and watch the world go by."),
    ]);
}
