/*
 * Keeps one InlineSlot per ad unit and passes the slot's events on under the unit's name. Both
 * public Create methods go through the private one, which also starts KeepFresh, the loop that
 * loads new content until the slot is destroyed. Calls for a unit that has no slot do nothing.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Mediation;
using Grovan.Engine.Timing;
using static Grovan.Ads.Local.Ads.LocalMediation;

namespace Grovan.Ads.Local.Ads;

/// <summary>The banner or the medium rectangle of the local main network. It brings a new tip twice a minute.</summary>
internal sealed class InlineFormat(Func<InlineSlot> createSlot) : IBannerFormat, IRectangleFormat
{
    private const float RefreshSeconds = 30;

    private readonly Dictionary<string, InlineSlot> _slots = [];

    public event Action<string, ServedAd>? Loaded;
    public event Action<string, ServedAd>? Clicked;
    public event Action<string, ServedAd>? Paid;

    // A local load cannot fail, and these ads keep their size.
    public event Action<string, SdkError>? LoadFailed { add { } remove { } }
    public event Action<string, ServedAd>? Expanded { add { } remove { } }
    public event Action<string, ServedAd>? Collapsed { add { } remove { } }

    /// <summary>
    /// The new slot starts hidden; it loads all the same, but appears only after Show.
    /// </summary>
    public void Create(string adUnit, AdAnchor anchor) => Create(adUnit).Anchor = anchor;

    public void Create(string adUnit, Vector2 position) => Create(adUnit).Position = position;

    public void Show(string adUnit) => Find(adUnit)?.IsShown = true;

    public void Hide(string adUnit) => Find(adUnit)?.IsShown = false;

    /// <summary>
    /// Once a position is set the slot ignores its anchor, so moving an anchored ad detaches it for
    /// good.
    /// </summary>
    public void Move(string adUnit, Vector2 position) => Find(adUnit)?.Position = position;

    public void SetWidth(string adUnit, float pixels)
    {
        if (Find(adUnit) is { } slot)
            slot.Size = slot.Size with { X = pixels };
    }

    // The banner has no options, and it fills its strip, so no background ever shows.
    public void SetOption(string adUnit, string name, string value) { }

    public void SetBackground(string adUnit, Color color) { }

    public void Destroy(string adUnit)
    {
        if (_slots.Remove(adUnit, out InlineSlot? slot))
            slot.Destroy();
    }

    /// <summary>
    /// Loads at once, then again after at least 30 seconds, but not while hidden: a slot hidden at
    /// second 10 and shown at second 95 loads at 95, and one shown again by second 30 loads on
    /// time.
    /// </summary>
    private static async Task KeepFresh(InlineSlot slot)
    {
        while (!slot.IsDestroyed)
        {
            slot.Load();
            await Flow.RealSeconds(RefreshSeconds);
            // Destruction has to end this wait too, or the loop of a slot destroyed while hidden
            // would never finish.
            await Flow.Until(() => slot.IsShown || slot.IsDestroyed);
        }
    }

    private InlineSlot? Find(string adUnit) => _slots.GetValueOrDefault(adUnit);

    private InlineSlot Create(string adUnit)
    {
        // A unit created again gets a fresh slot. The old one must be destroyed first, or its view
        // would stay on the screen and its loop keep running with nothing in _slots to reach it.
        Destroy(adUnit);
        InlineSlot slot = _slots[adUnit] = createSlot();
        slot.Loaded += () => Loaded?.Invoke(adUnit, Ad);
        // Seen is raised once per load, so each refresh that reaches the screen counts as one paid
        // impression.
        slot.Seen += () => Paid?.Invoke(adUnit, Ad);
        slot.Clicked += () => Clicked?.Invoke(adUnit, Ad);
        Flow.Start(() => KeepFresh(slot));
        return slot;
    }
}
