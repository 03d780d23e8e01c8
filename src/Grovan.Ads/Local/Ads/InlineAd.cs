/*
 * Drives one InlineSlot and translates its events into those of a backfill ad. The slot's size
 * doubles as the state: anything other than the usual size means expanded. Load sets the usual
 * size, OnSeen may expand it, and OnClicked collapses it again.
 */
using System.Numerics;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Backfill;

namespace Grovan.Ads.Local.Ads;

/// <summary>A banner or medium rectangle of the local backfill network. A collapsible one is tall until clicked.</summary>
internal sealed class InlineAd : BackfillAd, IInlineAd
{
    /// <summary>
    /// Multiplies width by 1 and height by 3, so a 320 by 50 slot becomes 320 by 150.
    /// </summary>
    private static readonly Vector2 Expansion = new(1, 3);

    private readonly InlineSlot _slot;
    private readonly Vector2 _usualSize;
    private bool _opensExpanded;

    public InlineAd(InlineSlot slot, AdAnchor anchor)
    {
        _slot = slot;
        _usualSize = slot.Size;
        slot.Anchor = anchor;
        slot.IsShown = true;
        slot.Loaded += () => Loaded?.Invoke();
        slot.Seen += OnSeen;
        slot.Clicked += OnClicked;
    }

    public event Action? Loaded;

    // A local load cannot fail.
    public event Action<SdkError>? LoadFailed { add { } remove { } }

    public void Load(AdOrder order)
    {
        // Only the presence of the key counts, not its value.
        _opensExpanded = order.Extras.ContainsKey(AdOrder.Collapsible);
        _slot.Size = _usualSize;
        _slot.Load();
    }

    public void Show() => _slot.IsShown = true;

    public void Hide() => _slot.IsShown = false;

    public void Move(int x, int y) => _slot.Position = new Vector2(x, y);

    public override void Destroy() => _slot.Destroy();

    private void OnSeen()
    {
        if (_opensExpanded)
        {
            // Setting the size refreshes the slot, but it cleared its due impression before
            // raising Seen, so this handler is not entered again.
            _slot.Size = _usualSize * Expansion;
            ReportOpened();
        }

        ReportImpression();
    }

    private void OnClicked()
    {
        ReportClick();
        // At the usual size there is nothing to collapse, so only the click is reported.
        if (_slot.Size == _usualSize)
            return;

        _slot.Size = _usualSize;
        ReportClosed();
    }
}
