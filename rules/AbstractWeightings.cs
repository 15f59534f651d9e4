namespace Cartridge.Rules;

/// <summary>Weights by index, copied from a list of values; an index outside the list weighs 0.</summary>
public abstract class AbstractWeightings
{
    private readonly List<double> _values;

    protected AbstractWeightings(IEnumerable<double> values) => _values = new List<double>(values ?? Enumerable.Empty<double>());

    public int Count => _values.Count;

    public double this[int index] => index >= 0 && index < _values.Count ? _values[index] : 0;
}
