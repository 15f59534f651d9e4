namespace Cartridge.Rules.Serialization;

/// <summary>The values an authored number may take; one outside them is reported and the built-in value stays.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValidRangeAttribute : Attribute
{
    public ValidRangeAttribute(double min, double max)
    {
        Min = min;
        Max = max;
    }

    public double Min { get; }

    public double Max { get; }

    public bool Holds(double value) => double.IsFinite(value) && value >= Min && value <= Max;
}
