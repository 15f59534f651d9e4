namespace Kestrune.Engine.Injection;

/// <summary>One declared binding: the contracts it serves, where its objects come from and how long they live.</summary>
public sealed class Binding
{
    private readonly DiContainer _container;

    internal IReadOnlyList<Type> Contracts { get; }
    internal BindingSource Source { get; private set; } = BindingSource.New;
    internal Type ConcreteType { get; private set; }
    internal object Instance { get; private set; }
    internal Func<InjectContext, object> Method { get; private set; }
    internal object Template { get; private set; }
    internal bool IsSingle { get; private set; }
    internal bool IsNonLazy { get; private set; }

    internal Binding(DiContainer container, IReadOnlyList<Type> contracts, Type concreteType)
    {
        _container = container;
        Contracts = contracts;
        ConcreteType = concreteType;
    }

    /// <summary>Objects of this binding are made as <typeparamref name="TConcrete"/>.</summary>
    public Binding To<TConcrete>() => To(typeof(TConcrete));

    /// <summary>Objects of this binding are made as the given type.</summary>
    public Binding To(Type concreteType)
    {
        CheckOpen();
        CheckServes(concreteType);
        ConcreteType = concreteType;
        return this;
    }

    /// <summary>Serves this one object (always a single; it is injected at container start).</summary>
    public Binding FromInstance(object instance)
    {
        CheckOpen();
        if (instance == null) throw new InjectionException("FromInstance on " + ContractNames() + " was given null.");
        CheckServes(instance.GetType());
        Source = BindingSource.Instance;
        Instance = instance;
        ConcreteType = instance.GetType();
        IsSingle = true;
        return this;
    }

    /// <summary>Objects come from the method, which is told the request (receiver type and member).</summary>
    public Binding FromMethod(Func<InjectContext, object> method)
    {
        CheckOpen();
        Source = BindingSource.Method;
        Method = method ?? throw new ArgumentNullException(nameof(method));
        return this;
    }

    /// <summary>Objects are the component of the concrete type on a new copy of the scene-object template, injected before its creation hooks run.</summary>
    public Binding FromTemplate(object template)
    {
        CheckOpen();
        Source = BindingSource.Template;
        Template = template ?? throw new InjectionException("FromTemplate on " + ContractNames() + " was given no template.");
        return this;
    }

    /// <summary>One object for the whole run, shared by every contract of the binding (and by every single binding of the same concrete type).</summary>
    public Binding AsSingle()
    {
        CheckOpen();
        IsSingle = true;
        return this;
    }

    /// <summary>A new object for each injection (the default).</summary>
    public Binding AsTransient()
    {
        CheckOpen();
        if (Source == BindingSource.Instance) throw new InjectionException("An instance binding of " + ContractNames() + " cannot be transient.");
        IsSingle = false;
        return this;
    }

    /// <summary>The single is created when the container starts, in binding order, rather than on first use.</summary>
    public Binding NonLazy()
    {
        CheckOpen();
        IsSingle = true;
        IsNonLazy = true;
        return this;
    }

    internal string ContractNames() => string.Join(", ", Contracts.Select(InjectionException.NameOf));

    private void CheckServes(Type type)
    {
        foreach (var contract in Contracts)
        {
            if (!contract.IsAssignableFrom(type))
                throw new InjectionException(InjectionException.NameOf(type) + " cannot be bound to " + InjectionException.NameOf(contract) + ": it is not one.");
        }
    }

    private void CheckOpen()
    {
        if (_container.IsStarted) throw new InvalidOperationException("Bindings cannot change after the container has started.");
    }
}
