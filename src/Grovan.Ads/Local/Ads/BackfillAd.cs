/*
 * Declares the events of a local backfill ad and gives subclasses protected methods to raise them,
 * since C# lets only the declaring class invoke an event.
 */
using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Ads.Local.Ads;

/// <summary>The reports that every ad of the local backfill network makes.</summary>
internal abstract class BackfillAd : IBackfillAd
{
    private static readonly Payment Nothing = new(Micros: 0, "USD");

    public event Action<Payment>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    public abstract void Destroy();

    /// <summary>
    /// One impression raises two events, the payment of 0 first.
    /// </summary>
    protected void ReportImpression()
    {
        Paid?.Invoke(Nothing);
        ImpressionRecorded?.Invoke();
    }

    protected void ReportClick() => Clicked?.Invoke();

    protected void ReportOpened() => Opened?.Invoke();

    protected void ReportClosed() => Closed?.Invoke();
}
