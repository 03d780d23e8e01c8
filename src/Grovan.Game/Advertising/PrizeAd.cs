using Grovan.Ads.Manager;
using Grovan.Engine;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Advertising;

/// <summary>A rewarded ad whose prize is kept on the disk once it is earned.</summary>
internal static class PrizeAd
{
    /// <summary>
    /// Shows the ad, unless the disk is known to refuse what it would win. Once a write of this run has been refused, the
    /// record is written again first: if that is refused too, the player is told at once that nothing can be kept, and sees
    /// no ad; if it is taken, the disk has come back, and the ad plays.
    /// </summary>
    /// <param name="earned">Stores the prize; runs only when the player has earned it.</param>
    public static void Show(UserData userData, Action earned, string placement, string reward)
    {
        if (Stage.Current.SaveFile.HasRefusedWrite && !StoredChange.TryMake(userData, () => { }))
            return;

        AdManager.Instance.ShowReward(earned, fail: null, placement, reward);
    }
}
