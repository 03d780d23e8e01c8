using Grovan.Ads.Analytics;
using Grovan.Engine;
using Grovan.Game.Catalogue;
using Grovan.Game.Shell.Player;

namespace Grovan.Game.Retention.Rewards;

/// <summary>The bookkeeping that every prize shares.</summary>
internal static class Prizes
{
    /// <summary>Gives a prize at once, without flying coins, and writes the record. An unknown type gives nothing.</summary>
    public static void Credit(string type, int amount, string metadata, UserData userData, GameMainPopupFacade catalogue)
    {
        switch (type)
        {
            case RewardType.Money:
                userData.AddMoney(amount, shouldNotifyChange: true);
                break;
            case RewardType.Spin:
                userData.AddSpin(amount, shouldNotifyChange: true);
                break;
            case RewardType.Element:
                catalogue.UnlockElement(metadata);
                break;
        }

        userData.SaveTo(Stage.Current.SaveFile);
    }

    /// <summary>
    /// Stores a prize with whatever won it in one write. If the disk refuses it, nothing of it stays: no coin, no ticket,
    /// and no unlocked element in the catalogue.
    /// </summary>
    public static bool TryStore(UserData userData, GameMainPopupFacade catalogue, Action win)
    {
        if (StoredChange.TryMake(userData, win))
            return true;

        catalogue.ShowOwnership();
        return false;
    }

    /// <summary>Tells the analytics of won coins, and adds them to the installation's total.</summary>
    public static void ReportIncome(int coins, string location, string type = "free")
    {
        FirebaseService.Instance.LogEvent(
            "cash_income", new("amount", $"{coins}"), new("location", location), new("type", type));
        Stage.Current.Preferences.Add("TotalCashIncome", coins);
    }
}
