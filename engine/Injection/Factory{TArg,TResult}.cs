namespace Kestrune.Engine.Injection;

/// <summary>Makes new injected <typeparamref name="TResult"/> objects from one argument, which fills the first constructor parameter or [Inject] member of its type.</summary>
public class Factory<TArg, TResult> : FactoryBase
{
    /// <summary>A new object built with the argument and injected.</summary>
    public virtual TResult Create(TArg arg) => (TResult)Build(typeof(TResult), new[] { typeof(TArg) }, new object[] { arg });
}
