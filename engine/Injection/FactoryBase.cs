namespace Kestrune.Engine.Injection;

/// <summary>Base of the injectable factories: each call builds a new object and injects it.</summary>
public abstract class FactoryBase
{
    [Inject] private DiContainer _container = null;

    private protected object Build(Type result, Type[] argumentTypes, object[] arguments)
    {
        if (_container == null)
            throw new InvalidOperationException(InjectionException.NameOf(GetType()) + " was not made by a container; bind it with BindFactory.");
        return _container.Create(result, new ExtraArguments(argumentTypes, arguments));
    }
}
