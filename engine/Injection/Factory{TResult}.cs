namespace Kestrune.Engine.Injection;

/// <summary>Makes new injected <typeparamref name="TResult"/> objects.</summary>
public class Factory<TResult> : FactoryBase
{
    /// <summary>A new object with its members injected.</summary>
    public virtual TResult Create() => (TResult)Build(typeof(TResult), Type.EmptyTypes, Array.Empty<object>());
}
