/*
 * Keeps the set of ad units that are loaded and opens a card for one when asked. Load adds the
 * unit and raises Loaded, Show takes it out again, and Open passes the card's clicks and closing
 * on as events that carry the unit's name.
 */
using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Mediation;
using static Grovan.Ads.Local.Ads.LocalMediation;

namespace Grovan.Ads.Local.Ads;

/// <summary>One full-screen format of the local main network.</summary>
internal sealed class CardFormat(ILocalViews views, CardKind kind) : IRewardedFormat
{
    private readonly HashSet<string> _readyUnits = [];

    public event Action<string, ServedAd>? Loaded;
    public event Action<string, ServedAd>? Clicked;
    public event Action<string, ServedAd>? Paid;
    public event Action<string, ServedAd>? Displayed;
    public event Action<string, SdkError, ServedAd>? DisplayFailed;
    public event Action<string, ServedAd>? Hidden;
    public event Action<string, EarnedReward, ServedAd>? RewardEarned;

    // A local load cannot fail.
    public event Action<string, SdkError>? LoadFailed { add { } remove { } }

    public void Load(string adUnit) => LocalNetwork.AfterLoading(() =>
    {
        // A set holds each unit once: two loads of the same unit raise Loaded twice but allow only
        // one Show.
        _readyUnits.Add(adUnit);
        Loaded?.Invoke(adUnit, Ad);
    });

    public bool IsReady(string adUnit) => _readyUnits.Contains(adUnit);

    public void Show(string adUnit)
    {
        // Remove both tests and uses up the load, so a second Show without a new Load ends in
        // DisplayFailed.
        if (_readyUnits.Remove(adUnit))
            LocalNetwork.NextFrame(() => Open(adUnit));
        else
            DisplayFailed?.Invoke(adUnit, LocalNetwork.NothingLoaded, Ad);
    }

    private void Open(string adUnit)
    {
        Card.Open(views, kind, clicked: () => Clicked?.Invoke(adUnit, Ad), closed: isEarned =>
        {
            // RewardEarned comes before Hidden, and only if the countdown had reached 0.
            if (isEarned)
                RewardEarned?.Invoke(adUnit, new EarnedReward("reward", 1), Ad);
            Hidden?.Invoke(adUnit, Ad);
        });
        Displayed?.Invoke(adUnit, Ad);
        Paid?.Invoke(adUnit, Ad);
    }
}
