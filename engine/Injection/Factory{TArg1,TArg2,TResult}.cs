namespace Kestrune.Engine.Injection;

/// <summary>Makes new injected <typeparamref name="TResult"/> objects from two arguments, each filling the first free member of its type.</summary>
public class Factory<TArg1, TArg2, TResult> : FactoryBase
{
    /// <summary>A new object built with the arguments and injected.</summary>
    public virtual TResult Create(TArg1 arg1, TArg2 arg2) =>
        (TResult)Build(typeof(TResult), new[] { typeof(TArg1), typeof(TArg2) }, new object[] { arg1, arg2 });
}
