namespace Kestrune.Engine.Injection;

/// <summary>Marks a field, method or constructor that the container fills; fields and methods of base classes count too, private ones included.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When set, a missing binding leaves the member at its default instead of failing.</summary>
    public bool Optional { get; set; }
}
