using System.Text.Json.Serialization;
using Grovan.Engine.Storage;
using Grovan.Game.Catalogue;
using Grovan.Game.Saving;

namespace Grovan.Game.Shell.Player;

/// <summary>All that the player keeps between runs, apart from the saved worlds. It is stored under its field names.</summary>
public sealed partial class UserData
{
    private const string Key = "UserData";

    /// <summary>The balances that a load accepts. Up to far above what a player can earn; a larger one is damage.</summary>
    public static readonly Bounds<double> Coins = new(0, 1e9);

    public static readonly Bounds<double> Tickets = new(0, 1e6);

    private static readonly Bounds<int> Levels = new(0, int.MaxValue);

    public int level;
    public double money;
    public double spin;

    // The settings are 1 for on and 0 for off.
    [JsonInclude] private float _sound = 1;
    [JsonInclude] private float _music = 1;
    [JsonInclude] private float _vibrate = 1;

    [JsonInclude] private HashSet<string>? _elementShopItemOwnedHashSet = [];
    [JsonInclude] private Dictionary<int, SaveData>? _saveDictionary = [];

    /// <summary>The rating panel has been shown once.</summary>
    public bool IsCalledShowRate;
    public bool IsCalledShowRateSecondTime;

    /// <summary>The player has rated, or declined for good.</summary>
    public bool IsRate;

    /// <summary>Interstitials are allowed; never cleared once set.</summary>
    public bool UnblockInter;

    // The three settings raise their events on every assignment, changed or not.
    public event Action<float>? onSoundChange;

    public event Action<float>? onMusicChange;

    public event Action<float>? onVibrateChange;

    public event Action<double>? onMoneyChange;

    public event Action<double>? onSpinChange;

    /// <summary>Coins in the balance that the counters do not show yet, because they are still flying there.</summary>
    [JsonIgnore]
    public double MoneyInFlight { get; private set; }

    /// <summary>The balance as the counters show it.</summary>
    [JsonIgnore]
    public double ShownMoney => money - MoneyInFlight;

    [JsonIgnore]
    public float Sound { get => _sound; set => Assign(out _sound, value, onSoundChange); }

    [JsonIgnore]
    public float Music { get => _music; set => Assign(out _music, value, onMusicChange); }

    [JsonIgnore]
    public float Vibrate { get => _vibrate; set => Assign(out _vibrate, value, onVibrateChange); }

    /// <summary>The filled save slots by their index.</summary>
    [JsonIgnore]
    public Dictionary<int, SaveData> SaveDictionary => _saveDictionary ??= [];

    private HashSet<string> ElementShopItemOwnedHashSet => _elementShopItemOwnedHashSet ??= [];

    public static UserData LoadFrom(SaveFile file) => file.Load(Key, new UserData(), Json.Default.UserData, Mend);

    public void SaveTo(SaveFile file) => file.Save(Key, this, Json.Default.UserData);

    /// <summary>The balance stays within <see cref="Coins"/>, and the event tells the balance that the counters show.</summary>
    public void AddMoney(double value, bool shouldNotifyChange)
    {
        money = Coins.Add(money, value);
        if (shouldNotifyChange)
            onMoneyChange?.Invoke(ShownMoney);
    }

    /// <summary>Credits coins at once, to be stored with whatever won them, while the counters wait for them to land.</summary>
    public void AddMoneyInFlight(double value)
    {
        double before = money;
        AddMoney(value, shouldNotifyChange: false);
        MoneyInFlight += money - before;
    }

    /// <summary>Shows coins of <see cref="AddMoneyInFlight"/> on the counters; the balance stays as it is.</summary>
    public void LandMoney(double value)
    {
        MoneyInFlight = Math.Max(0, MoneyInFlight - value);
        onMoneyChange?.Invoke(ShownMoney);
    }

    /// <summary>The balance stays within <see cref="Tickets"/>.</summary>
    public void AddSpin(double value, bool shouldNotifyChange) =>
        Assign(out spin, Tickets.Add(spin, value), shouldNotifyChange ? onSpinChange : null);

    /// <summary>What a prize or a purchase may change: to be put back with <see cref="Restore"/> if it cannot be stored.</summary>
    public Holdings Hold() => new(money, spin, MoneyInFlight, [.. ElementShopItemOwnedHashSet]);

    /// <summary>Puts back the balances and the owned items, and tells the counters.</summary>
    public void Restore(Holdings held)
    {
        (money, spin, MoneyInFlight) = (held.Money, held.Spin, held.MoneyInFlight);
        ElementShopItemOwnedHashSet.Clear();
        ElementShopItemOwnedHashSet.UnionWith(held.Owned);
        onMoneyChange?.Invoke(ShownMoney);
        onSpinChange?.Invoke(spin);
    }

    public void AddOwnedElementItem(ShopItemSO item) => ElementShopItemOwnedHashSet.Add(item.Name);

    /// <summary>A free item becomes owned by being asked about.</summary>
    public bool HasOwnedElementItem(ShopItemSO item)
    {
        if (item.price == 0)
            AddOwnedElementItem(item);

        return HasOwnedElementItem(item.Name);
    }

    public bool HasOwnedElementItem(string name) => ElementShopItemOwnedHashSet.Contains(name);

    /// <summary>Puts every member that is out of its range back to its default, and names them.</summary>
    private static List<string> Mend(UserData record)
    {
        List<string> mended = [];
        void Check<T>(string name, ref T member, T fallback, bool isInRange)
        {
            if (isInRange)
                return;

            member = fallback;
            mended.Add(name);
        }

        Check(nameof(level), ref record.level, 0, Levels.Contains(record.level));
        Check(nameof(money), ref record.money, 0, Coins.Contains(record.money));
        Check(nameof(spin), ref record.spin, 0, Tickets.Contains(record.spin));
        Check(nameof(_sound), ref record._sound, 1, record._sound is >= 0 and <= 1);
        Check(nameof(_music), ref record._music, 1, record._music is >= 0 and <= 1);
        Check(nameof(_vibrate), ref record._vibrate, 1, record._vibrate is >= 0 and <= 1);

        HashSet<string> owned = record.ElementShopItemOwnedHashSet;
        if (owned.RemoveWhere(string.IsNullOrEmpty) > 0)
            mended.Add(nameof(_elementShopItemOwnedHashSet));

        Dictionary<int, SaveData> slots = record.SaveDictionary;
        int[] strays = [.. slots.Where(slot => slot.Key is < 0 or >= GrovanRecorder.SlotCount || slot.Value is null).Select(slot => slot.Key)];
        foreach (int slotId in strays)
            slots.Remove(slotId);
        if (strays.Length > 0)
            mended.Add(nameof(_saveDictionary));

        return mended;
    }

    private static void Assign<T>(out T member, T value, Action<T>? changed)
    {
        member = value;
        changed?.Invoke(value);
    }

    public sealed record Holdings(double Money, double Spin, double MoneyInFlight, IReadOnlyList<string> Owned);

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(UserData))]
    private sealed partial class Json : JsonSerializerContext;
}
