using Grovan.Ads.Manager;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Consent;
using Grovan.Game.Advertising;

namespace Grovan.Game.Tests.Ads.Scripted;

/// <summary>The ad layer alone, over services that the test scripts.</summary>
internal sealed class AdRig : TestHost, IConsentPlatform
{
    public ScriptedMediation Main { get; private set; } = new();
    public ScriptedBackfill Backfill { get; } = new();
    public ScriptedMeasurement Measurement { get; } = new();
    public SdkError? RefreshError { get; init; }
    public SdkError? FormError { get; init; }

    public SdkSet Sdks => new(Main, Backfill, this, Measurement, Measurement, Measurement);
    public AdManager Ads => Get<AdManager>();

    /// <summary>Both networks are up, an interstitial and a rewarded ad are loaded, and no event is on record.</summary>
    public static AdRig Ready(float capping = 20)
    {
        var rig = new AdRig { Measurement = { Server = { ["inter_ad_capping_time"] = $"{capping}" } } };
        rig.Create().StartNetworks();
        rig.Main.Interstitial.FinishLoad();
        rig.Main.Rewarded.FinishLoad();
        rig.StepSeconds(2);
        rig.TakeEvents();
        return rig;
    }

    public AdRig Create()
    {
        Stage.Root.Add(AdLayer.Build(Sdks));
        return this;
    }

    public void StartNetworks()
    {
        Ads.Init();
        Main.FinishStarting();
    }

    public void Restart()
    {
        Relaunch();
        Main = new ScriptedMediation();
        Create();
    }

    /// <summary>Asks for an interstitial. If one starts it runs its course at once, and the next one is loaded.</summary>
    public bool PlayInterstitial(bool ignoreCapping = false)
    {
        if (!Ads.ShowInterstitial(null, null, "here", ignoreCapping))
            return false;

        Main.Interstitial.Display();
        Main.Interstitial.Close();
        Main.Interstitial.FinishLoad();
        return true;
    }

    /// <summary>The game time that passes until the condition holds, to a tenth of a second.</summary>
    public double SecondsUntil(Func<bool> condition)
    {
        double start = Stage.Time.Seconds;
        StepUntil(condition, seconds: 100);
        return Math.Round(Stage.Time.Seconds - start, 1);
    }

    public LoggedEvent[] TakeEvents()
    {
        LoggedEvent[] events = [.. Measurement.Events];
        Measurement.Events.Clear();
        return events;
    }

    public string[] TakeNames() => [.. TakeEvents().Select(logged => logged.Name)];

    public string[] TakeLines() => [.. TakeEvents().Select(logged => logged.ToString())];

    void IConsentPlatform.Refresh(ConsentQuery query, Action<SdkError?> finished) => finished(RefreshError);

    void IConsentPlatform.AskIfRequired(Action<SdkError?> finished) => finished(FormError);
}
