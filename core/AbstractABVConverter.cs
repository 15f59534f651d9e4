using Kestrune.Engine.Injection;

namespace Cartridge.Core;

/// <summary>Base of the save converters that write catalogue records by id; each save and load makes its own through the factory.</summary>
public abstract class AbstractABVConverter<TConverter, TValue> where TConverter : AbstractABVConverter<TConverter, TValue>
{
    /// <summary>Makes a new injected converter.</summary>
    public class Factory : Factory<TConverter>
    {
    }
}
