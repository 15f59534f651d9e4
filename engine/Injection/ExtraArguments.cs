namespace Kestrune.Engine.Injection;

/// <summary>Values handed to one instantiation (a factory's arguments); each fills the first member of its type and must be used.</summary>
internal sealed class ExtraArguments
{
    public static readonly ExtraArguments None = new(Array.Empty<Type>(), Array.Empty<object>());

    private readonly Type[] _types;
    private readonly object[] _values;
    private readonly bool[] _used;

    public ExtraArguments(Type[] types, object[] values)
    {
        _types = types;
        _values = values;
        _used = new bool[types.Length];
    }

    /// <summary>Arguments typed by their run-time values; a null cannot be typed and is refused.</summary>
    public static ExtraArguments OfValues(object[] values)
    {
        if (values == null || values.Length == 0) return None;
        var types = new Type[values.Length];
        for (int i = 0; i < values.Length; i++)
            types[i] = values[i]?.GetType() ?? throw new ArgumentException("An extra argument is null; its type cannot be known.", nameof(values));
        return new ExtraArguments(types, (object[])values.Clone());
    }

    public bool TryTake(Type memberType, out object value)
    {
        for (int i = 0; i < _types.Length; i++)
        {
            if (_used[i] || !memberType.IsAssignableFrom(_types[i])) continue;
            _used[i] = true;
            value = _values[i];
            return true;
        }
        value = null;
        return false;
    }

    public void CheckAllUsed(Type target)
    {
        for (int i = 0; i < _types.Length; i++)
        {
            if (!_used[i])
                throw new InjectionException(InjectionException.NameOf(target) + " has no constructor parameter or [Inject] member of type "
                    + InjectionException.NameOf(_types[i]) + " for the argument it was given.");
        }
    }
}
