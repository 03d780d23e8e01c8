namespace Grovan.Ads.Sdk.Consent;

/// <summary>Asks the player for consent and keeps the answer. It calls back on the main thread, with null on success.</summary>
public interface IConsentPlatform
{
    /// <summary>Finds out whether the player has to be asked.</summary>
    void Refresh(ConsentQuery query, Action<SdkError?> finished);

    /// <summary>Finishes when the form is answered, turns out not to be needed, or cannot be shown.</summary>
    void AskIfRequired(Action<SdkError?> finished);
}

public sealed record ConsentQuery(bool IsUnderAge, ConsentRehearsal? Rehearsal = null);

/// <summary>Debug settings: the listed devices are treated as if they were in <paramref name="Region"/>.</summary>
public sealed record ConsentRehearsal(ConsentRegion Region, IReadOnlyList<string> TestDevices);

public enum ConsentRegion
{
    Elsewhere,
    EuropeanEconomicArea,
}
