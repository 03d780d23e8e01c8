using System.Globalization;

namespace Grovan.Ads.Sdk.Analytics;

/// <summary>One remote setting, as text. Reading it as what it is not throws a <see cref="FormatException"/>.</summary>
public readonly record struct RemoteValue(string Text, ValueOrigin Origin)
{
    public double AsNumber() =>
        double.TryParse(Text, NumberStyles.Float, null, out double number) && double.IsFinite(number)
            ? number
            : throw new FormatException($"'{Text}' is not a number");

    public bool AsBoolean() =>
        bool.TryParse(Text, out bool flag) ? flag : throw new FormatException($"'{Text}' is neither true nor false");
}

public enum ValueOrigin
{
    /// <summary>Nobody knows the key.</summary>
    Static,
    Default,
    Server,
}
