using System.Text.Json.Serialization;
using Grovan.Engine.Storage;
using Grovan.Game.Catalogue;

namespace Grovan.Game.Shell.Player;

/// <summary>All that the player keeps between runs, apart from the saved worlds. It is stored under its field names.</summary>
public sealed partial class UserData
{
    private const string Key = "UserData";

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

    public static UserData LoadFrom(SaveFile file) => file.Load(Key, new UserData(), Json.Default.UserData);

    public void SaveTo(SaveFile file) => file.Save(Key, this, Json.Default.UserData);

    public void AddMoney(double value, bool shouldNotifyChange) =>
        Assign(out money, money + value, shouldNotifyChange ? onMoneyChange : null);

    public void AddSpin(double value, bool shouldNotifyChange) =>
        Assign(out spin, spin + value, shouldNotifyChange ? onSpinChange : null);

    public void AddOwnedElementItem(ShopItemSO item) => ElementShopItemOwnedHashSet.Add(item.Name);

    /// <summary>A free item becomes owned by being asked about.</summary>
    public bool HasOwnedElementItem(ShopItemSO item)
    {
        if (item.price == 0)
            AddOwnedElementItem(item);

        return HasOwnedElementItem(item.Name);
    }

    public bool HasOwnedElementItem(string name) => ElementShopItemOwnedHashSet.Contains(name);

    private static void Assign<T>(out T member, T value, Action<T>? changed)
    {
        member = value;
        changed?.Invoke(value);
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(UserData))]
    private sealed partial class Json : JsonSerializerContext;
}
