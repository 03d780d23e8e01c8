/*
 * Stands in for the main ad network, with one scripted format for each kind of ad. Calls from the
 * ad layer only change counters and flags, and events are raised when the test calls methods such
 * as FinishStarting, FinishLoad or Close. A usual course is FinishStarting, FinishLoad, then Show
 * by the ad layer, then Display and Close by the test.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Mediation;

namespace Grovan.Game.Tests.Ads.Scripted;

/// <summary>A main network that does nothing until the test says what happens.</summary>
internal sealed class ScriptedMediation : IMediationSdk
{
    public event Action<string>? Initialized;

    public bool IsInitialized { get; private set; }
    public int Starts { get; private set; }
    public ScriptedFormat Interstitial { get; } = new();
    public ScriptedFormat Rewarded { get; } = new();
    public ScriptedFormat Banner { get; } = new();

    /// <summary>
    /// The interface sees the plain formats, while tests get the same objects as ScriptedFormat
    /// with the methods that raise events.
    /// </summary>
    IFullScreenFormat IMediationSdk.Interstitial => Interstitial;
    IRewardedFormat IMediationSdk.Rewarded => Rewarded;
    IBannerFormat IMediationSdk.Banner => Banner;
    IRectangleFormat IMediationSdk.Rectangle { get; } = new ScriptedFormat();
    IFullScreenFormat IMediationSdk.AppOpen { get; } = new ScriptedFormat();

    public void SetKey(string key) { }
    public void SetUserId(string userId) { }
    /// <summary>
    /// Starting is only counted. IsInitialized stays false until the test calls FinishStarting.
    /// </summary>
    public void Initialize() => Starts++;

    public void FinishStarting()
    {
        // Set before the event, so that handlers already find the network initialised.
        IsInitialized = true;
        Initialized?.Invoke("scripted");
    }
}

/// <summary>
/// One class plays all the formats. Ad unit names are ignored, so an instance has a single state
/// whatever unit is asked for.
/// </summary>
internal sealed class ScriptedFormat : IRewardedFormat, IBannerFormat, IRectangleFormat
{
    private const string Unit = "unit";
    private static readonly ServedAd Ad = new("server", 0.25);

    /// <summary>
    /// Set by FinishLoad and cleared by Show, so each showing needs a new load. A failed load
    /// leaves it as it was.
    /// </summary>
    private bool _isReady;

    public event Action<string, ServedAd>? Loaded, Clicked, Paid, Displayed, Hidden;
    public event Action<string, SdkError>? LoadFailed;
    public event Action<string, SdkError, ServedAd>? DisplayFailed;
    public event Action<string, EarnedReward, ServedAd>? RewardEarned;
    public event Action<string, ServedAd>? Expanded { add { } remove { } }
    public event Action<string, ServedAd>? Collapsed { add { } remove { } }

    public int Loads { get; private set; }
    public bool IsShown { get; private set; }

    public void FinishLoad()
    {
        _isReady = true;
        Loaded?.Invoke(Unit, Ad);
    }

    public void FailLoad() => LoadFailed?.Invoke(Unit, new SdkError("no fill"));
    public void Display() => Displayed?.Invoke(Unit, Ad);
    public void FailDisplay() => DisplayFailed?.Invoke(Unit, new SdkError("no screen"), Ad);
    public void Click() => Clicked?.Invoke(Unit, Ad);
    public void Pay() => Paid?.Invoke(Unit, Ad);
    public void Reward() => RewardEarned?.Invoke(Unit, default, Ad);
    /// <summary>
    /// Raises Hidden without touching IsShown, which only Hide or creating by anchor sets back to
    /// false.
    /// </summary>
    public void Close() => Hidden?.Invoke(Unit, Ad);

    public void Load(string adUnit) => Loads++;
    public bool IsReady(string adUnit) => _isReady;
    /// <summary>
    /// Uses up the loaded ad but does not raise Displayed; the test follows with Display or
    /// FailDisplay.
    /// </summary>
    public void Show(string adUnit) => (IsShown, _isReady) = (true, false);
    public void Hide(string adUnit) => IsShown = false;
    public void Create(string adUnit, AdAnchor anchor) => IsShown = false;
    public void Create(string adUnit, Vector2 position) { }
    public void Move(string adUnit, Vector2 position) { }
    public void SetOption(string adUnit, string name, string value) { }
    public void SetBackground(string adUnit, Color color) { }
    public void SetWidth(string adUnit, float pixels) { }
    public void Destroy(string adUnit) { }
}
