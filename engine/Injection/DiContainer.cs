using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine.Injection;

/// <summary>The dependency-injection container: bindings declared by installers, singles, transients, factories and start-up hooks.</summary>
public sealed class DiContainer
{
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly Dictionary<Binding, object> _singlesByBinding = new();
    private readonly Dictionary<Type, object> _singlesByType = new();
    // Weakly: objects built for a game (its games, staff, records of each load) must not live as long as the container.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> _injected = new();
    private static readonly ConcurrentDictionary<Type, TypeInjectionInfo> Infos = new();
    private readonly List<Type> _building = new();

    /// <summary>Makes scene objects for template bindings; set by the scene graph.</summary>
    public ITemplateInstantiator TemplateInstantiator { get; set; }

    /// <summary>True once <see cref="Start"/> has run; bindings are closed from then on.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>A container that serves itself as <see cref="DiContainer"/>.</summary>
    public DiContainer(ITemplateInstantiator templateInstantiator = null)
    {
        TemplateInstantiator = templateInstantiator;
        _injected.AddOrUpdate(this, null);
        Bind<DiContainer>().FromInstance(this);
    }

    /// <summary>Declares a binding for <typeparamref name="TContract"/>, made as itself unless told otherwise.</summary>
    public Binding Bind<TContract>() => Bind(typeof(TContract));

    /// <summary>Declares one binding that serves every given contract, made as the first unless told otherwise.</summary>
    public Binding Bind(params Type[] contracts)
    {
        if (contracts == null || contracts.Length == 0) throw new ArgumentException("A binding needs at least one contract.", nameof(contracts));
        return Add(contracts.Distinct().ToArray(), contracts[0]);
    }

    /// <summary>Declares a binding of <typeparamref name="T"/> reachable as itself and as every interface it implements.</summary>
    public Binding BindInterfacesAndSelfTo<T>() => Add(new[] { typeof(T) }.Concat(typeof(T).GetInterfaces()).ToArray(), typeof(T));

    /// <summary>Declares a binding of <typeparamref name="T"/> reachable as every interface it implements.</summary>
    public Binding BindInterfacesTo<T>()
    {
        var interfaces = typeof(T).GetInterfaces();
        if (interfaces.Length == 0) throw new InjectionException(InjectionException.NameOf(typeof(T)) + " implements no interface to bind to.");
        return Add(interfaces, typeof(T));
    }

    /// <summary>Binds a factory (one of the <see cref="Factory{TResult}"/> types or a subclass) as a single.</summary>
    public Binding BindFactory<TFactory>() where TFactory : FactoryBase => Bind<TFactory>().AsSingle();

    /// <summary>Runs the installers in order, each binding into this container unless it has an override.</summary>
    public void Install(params Installer[] installers)
    {
        foreach (var installer in installers)
        {
            installer.Attach(this);
            installer.InstallBindings();
        }
    }

    /// <summary>Injects instance bindings, creates the non-lazy singles and runs every <see cref="IInitializable"/> single once, all in binding order.</summary>
    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException("The container has already started.");
        IsStarted = true;
        var root = RootContext(typeof(object));
        foreach (var binding in _bindings.Where(b => b.Source == BindingSource.Instance).ToList())
            EnsureInjected(binding.Instance);
        foreach (var binding in _bindings.Where(b => b.IsNonLazy).ToList())
            Produce(binding, root);
        var initialized = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in _bindings.Where(b => b.IsSingle && b.Contracts.Contains(typeof(IInitializable))).ToList())
        {
            var hook = (IInitializable)Produce(binding, RootContext(typeof(IInitializable)));
            if (initialized.Add(hook)) hook.Initialize();
        }
    }

    /// <summary>The one object bound to <typeparamref name="T"/>; throws when there is none or more than one.</summary>
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>The one object bound to the type; throws when there is none or more than one.</summary>
    public object Resolve(Type type) => ResolveFor(type, RootContext(type), optional: false);

    /// <summary>Every object bound to <typeparamref name="T"/>, in binding order (a shared single once).</summary>
    public IReadOnlyList<T> ResolveAll<T>() => ResolveAllOf(typeof(T), RootContext(typeof(T))).Cast<T>().ToList();

    /// <summary>Whether anything is bound to <typeparamref name="T"/>.</summary>
    public bool HasBinding<T>() => _byContract.ContainsKey(typeof(T));

    /// <summary>A new, injected object of <typeparamref name="T"/>, bound or not; the extra arguments fill members of their types first.</summary>
    public T Instantiate<T>(params object[] extraArguments) => (T)Create(typeof(T), ExtraArguments.OfValues(extraArguments));

    /// <summary>Fills the [Inject] fields and calls the [Inject] methods of an object the container did not create.</summary>
    public void Inject(object instance)
    {
        if (instance == null) throw new ArgumentNullException(nameof(instance));
        InjectMembers(instance, ExtraArguments.None);
    }

    internal object Create(Type concrete, ExtraArguments arguments) => Build(concrete, arguments, null);

    private Binding Add(Type[] contracts, Type concrete)
    {
        if (IsStarted) throw new InvalidOperationException("Bindings cannot change after the container has started.");
        var binding = new Binding(this, contracts, concrete);
        _bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!_byContract.TryGetValue(contract, out var list)) _byContract[contract] = list = new List<Binding>();
            list.Add(binding);
        }
        return binding;
    }

    private InjectContext RootContext(Type type) => new(this, null, null, type, null);

    private object ResolveFor(Type type, InjectContext context, bool optional)
    {
        if (TryCollectionElement(type, out var element))
        {
            var all = ResolveAllOf(element, context);
            var array = Array.CreateInstance(element, all.Count);
            for (int i = 0; i < all.Count; i++) array.SetValue(all[i], i);
            return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), array);
        }
        if (!_byContract.TryGetValue(type, out var bindings))
        {
            if (optional) return null;
            throw new InjectionException("Nothing is bound to " + InjectionException.NameOf(type) + ", needed by " + context.Describe() + Path() + ".");
        }
        if (bindings.Count > 1)
            throw new InjectionException(InjectionException.NameOf(type) + " has " + bindings.Count + " bindings; " + context.Describe()
                + " needs exactly one (ask for a list to get them all)" + Path() + ".");
        return Produce(bindings[0], context);
    }

    private List<object> ResolveAllOf(Type element, InjectContext context)
    {
        var found = new List<object>();
        if (!_byContract.TryGetValue(element, out var bindings)) return found;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in bindings)
        {
            var value = Produce(binding, context);
            if (!binding.IsSingle || seen.Add(value)) found.Add(value);
        }
        return found;
    }

    // Found once per type: a game object alone asks for a dozen, and a load builds one for each saved game.
    private static bool TryCollectionElement(Type type, out Type element)
    {
        element = CollectionElements.GetOrAdd(type, static t => CollectionElementOf(t, out var found) ? found : null);
        return element != null;
    }

    private static readonly ConcurrentDictionary<Type, Type> CollectionElements = new();

    private static bool CollectionElementOf(Type type, out Type element)
    {
        element = null;
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            element = type.GetElementType();
            return true;
        }
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(List<>) && definition != typeof(IEnumerable<>) && definition != typeof(IReadOnlyList<>)
            && definition != typeof(IReadOnlyCollection<>) && definition != typeof(IList<>))
            return false;
        element = type.GetGenericArguments()[0];
        return true;
    }

    private object Produce(Binding binding, InjectContext context)
    {
        switch (binding.Source)
        {
            case BindingSource.Instance:
                EnsureInjected(binding.Instance);
                return binding.Instance;
            case BindingSource.Method:
                return binding.IsSingle && _singlesByBinding.TryGetValue(binding, out var made) ? made : FromMethod(binding, context);
            case BindingSource.Template:
                return binding.IsSingle && _singlesByBinding.TryGetValue(binding, out var copy) ? copy : FromTemplate(binding);
            default:
                return binding.IsSingle ? SingleOf(binding.ConcreteType) : Build(binding.ConcreteType, ExtraArguments.None, null);
        }
    }

    private object SingleOf(Type concrete)
    {
        if (_singlesByType.TryGetValue(concrete, out var single)) return single;
        try
        {
            // Cached before its members are injected, so fields may point back at it.
            return Build(concrete, ExtraArguments.None, made => _singlesByType[concrete] = made);
        }
        catch
        {
            _singlesByType.Remove(concrete);
            throw;
        }
    }

    private object FromMethod(Binding binding, InjectContext context)
    {
        var value = binding.Method(context)
            ?? throw new InjectionException("The factory method of " + binding.ContractNames() + " returned null for " + context.Describe() + ".");
        CheckServes(binding, value);
        if (binding.IsSingle) _singlesByBinding[binding] = value;
        return value;
    }

    private object FromTemplate(Binding binding)
    {
        if (TemplateInstantiator == null)
            throw new InjectionException("The template binding of " + binding.ContractNames() + " needs a TemplateInstantiator, and the container has none.");
        var concrete = binding.ConcreteType;
        Enter(concrete);
        try
        {
            object result = null;
            TemplateInstantiator.Instantiate(binding.Template, components =>
            {
                result = components.FirstOrDefault(concrete.IsInstanceOfType)
                    ?? throw new InjectionException("The template bound to " + binding.ContractNames() + " has no " + InjectionException.NameOf(concrete) + " component.");
                CheckServes(binding, result);
                // Cached before anything is injected, so the copy's other components may point back at it.
                if (binding.IsSingle) _singlesByBinding[binding] = result;
                foreach (var component in components) InjectMembers(component, ExtraArguments.None);
            });
            if (result == null)
                throw new InjectionException("The template instantiator made no components for " + binding.ContractNames() + ".");
            return result;
        }
        catch
        {
            _singlesByBinding.Remove(binding);
            throw;
        }
        finally
        {
            Leave();
        }
    }

    private object Build(Type concrete, ExtraArguments arguments, Action<object> created)
    {
        if (concrete.IsAbstract || concrete.IsInterface || concrete.ContainsGenericParameters)
            throw new InjectionException(InjectionException.NameOf(concrete) + " cannot be created: it is abstract or an interface; bind it To a class" + Path() + ".");
        Enter(concrete);
        try
        {
            var info = Info(concrete);
            var constructor = info.Constructor
                ?? throw new InjectionException(InjectionException.NameOf(concrete) + " has no public constructor and none marked [Inject]" + Path() + ".");
            var values = Arguments(info.ConstructorParameters, concrete, null, constructor.Name, arguments, optional: false);
            var instance = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
            created?.Invoke(instance);
            InjectMembers(instance, arguments);
            arguments.CheckAllUsed(concrete);
            return instance;
        }
        finally
        {
            Leave();
        }
    }

    private void InjectMembers(object instance, ExtraArguments arguments)
    {
        _injected.AddOrUpdate(instance, null);
        var type = instance.GetType();
        var info = Info(type);
        for (int i = 0; i < info.Fields.Count; i++)
        {
            var field = info.Fields[i];
            if (!arguments.TryTake(field.FieldType, out var value))
            {
                var context = new InjectContext(this, type, instance, field.FieldType, field.Name);
                value = ResolveFor(field.FieldType, context, info.FieldIsOptional[i]);
                if (value == null) continue;
            }
            field.SetValue(instance, value);
        }
        for (int i = 0; i < info.Methods.Count; i++)
        {
            var method = info.Methods[i];
            var (optional, parameters) = info.MethodCalls[i];
            var values = Arguments(parameters, type, instance, method.Name, arguments, optional);
            method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
    }

    private object[] Arguments(ParameterInfo[] parameters, Type receiver, object instance, string memberName, ExtraArguments arguments, bool optional)
    {
        var values = new object[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (arguments.TryTake(parameter.ParameterType, out values[i])) continue;
            var context = new InjectContext(this, receiver, instance, parameter.ParameterType, memberName + "(" + parameter.Name + ")");
            values[i] = ResolveFor(parameter.ParameterType, context, optional || parameter.HasDefaultValue);
            if (values[i] == null && parameter.HasDefaultValue) values[i] = parameter.DefaultValue;
            else if (values[i] == null && parameter.ParameterType.IsValueType) values[i] = Activator.CreateInstance(parameter.ParameterType);
        }
        return values;
    }

    private void EnsureInjected(object instance)
    {
        if (!_injected.TryGetValue(instance, out _)) InjectMembers(instance, ExtraArguments.None);
    }

    private static void CheckServes(Binding binding, object value)
    {
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsInstanceOfType(value))
                throw new InjectionException("The binding of " + binding.ContractNames() + " made a " + InjectionException.NameOf(value.GetType())
                    + ", which is not a " + InjectionException.NameOf(contract) + ".");
        }
    }

    // Found once per type for every container: a type's injection points never change.
    private static TypeInjectionInfo Info(Type type) => Infos.GetOrAdd(type, static t => new TypeInjectionInfo(t));

    // A type asked for again while it is still being built can only be a cycle.
    private void Enter(Type type)
    {
        if (_building.Contains(type))
            throw new InjectionException("Circular dependency: " + string.Join(" > ", _building.Append(type).Select(InjectionException.NameOf)) + ".");
        _building.Add(type);
    }

    private void Leave() => _building.RemoveAt(_building.Count - 1);

    private string Path() => _building.Count == 0 ? "" : " (while building " + string.Join(" > ", _building.Select(InjectionException.NameOf)) + ")";
}
