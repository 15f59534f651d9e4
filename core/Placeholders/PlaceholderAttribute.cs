namespace Cartridge.Core.Placeholders;

/// <summary>
/// Marks a type or member that only stands in for what a later subsystem builds: it keeps callers compiling and
/// calls back what it is given, but it is not the feature. The inventory test lists every one left.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Enum |
                AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Constructor,
    Inherited = false)]
public sealed class PlaceholderAttribute(string waitsFor) : Attribute
{
    /// <summary>The subsystem that replaces it, as "8 office screen".</summary>
    public string WaitsFor { get; } = waitsFor;
}
