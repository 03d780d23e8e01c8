using Grovan.Ads.Local;
using Grovan.Ads.Manager;
using Grovan.Game.Tests.Ads;

namespace Grovan.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>The answer that a launch gives on the consent form. Set it while preparing the game.</summary>
    public bool AcceptsConsent { get; set; } = true;

    /// <summary>The analytics events of every launch so far, oldest first.</summary>
    public IReadOnlyList<LoggedEvent> Events => ReadEvents(LocalServices.AnalyticsFile);

    public IEnumerable<string> EventNames => Events.Select(logged => logged.Name);

    public IReadOnlyList<LoggedEvent> AttributionEvents => ReadEvents(LocalServices.AttributionFile);

    /// <summary>A card comes up in the frame after it was asked for.</summary>
    public bool IsAdUp => IsShown("AdCard");

    public IReadOnlyList<LoggedEvent> EventsNamed(string name) => [.. Events.Where(logged => logged.Name == name)];

    /// <summary>Writes the file that plays the settings server. It is read at launch, so call this while preparing.</summary>
    public void WriteRemoteConfig(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataFolder, LocalServices.RemoteConfigFile), json);

    /// <summary>Lets the next interstitial through at once, as for a seasoned player who has waited long enough.</summary>
    public void AllowInterstitial()
    {
        AdManager ads = AdManager.Instance;
        ads.isBlockInter = false;
        ads.ShiftLastShowInterCapping(-3600);
        StepUntil(() => ads.IsInterstitialReady() && ads.CanShowFullScreenAd());
    }

    /// <summary>Waits for a card and closes it at once, which earns no reward.</summary>
    public void CloseAd()
    {
        StepUntil(() => IsAdUp);
        Click("AdCard/Close");
    }

    /// <summary>Waits for a rewarded card, sits out its countdown and collects the reward.</summary>
    public void WatchAd()
    {
        StepUntil(() => IsShown("AdCard/Continue"));
        Click("AdCard/Continue");
    }

    private void PassSplash()
    {
        StepUntil(() => IsShown("Consent") || !IsShown("Splash"));
        if (IsShown("Consent"))
            Click(AcceptsConsent ? "Consent/Yes" : "Consent/No");

        StepUntil(() => !IsShown("Splash"));
    }

    private LoggedEvent[] ReadEvents(string fileName)
    {
        Get<LocalServices>().FlushEvents();
        string path = Path.Combine(Platform.DataFolder, fileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(LoggedEvent.Parse)] : [];
    }
}
