namespace Grovan.Ads.Sdk.Analytics;

/// <summary>A parameter of one of the three types that the analytics SDK can send.</summary>
public readonly record struct EventField
{
    public EventField(string name, string? text) => (Name, Value) = (name, text);

    public EventField(string name, double number) => (Name, Value) = (name, number);

    public EventField(string name, long integer) => (Name, Value) = (name, integer);

    public string Name { get; }

    /// <summary>A string, a double or a long; null for a text without a value.</summary>
    public object? Value { get; }
}
