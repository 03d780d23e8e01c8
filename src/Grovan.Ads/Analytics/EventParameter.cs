namespace Grovan.Ads.Analytics;

/// <summary>One parameter of an analytics event.</summary>
/// <param name="eventValue">
/// A string, a double or a long. Any other type, an int too, is sent as the placeholder "empty", so pass counts as text.
/// </param>
public readonly record struct EventParameter(string eventName, object? eventValue);
