namespace Grovan.Ads.Sdk;

/// <summary>A failure as an outside service words it. The game only ever logs it.</summary>
public sealed record SdkError(string Text)
{
    public override string ToString() => Text;
}
