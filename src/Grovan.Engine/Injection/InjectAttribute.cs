namespace Grovan.Engine.Injection;

/// <summary>Marks a field that the container fills, or a method that it calls with arguments from its bindings.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
