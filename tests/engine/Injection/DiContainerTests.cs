/*
 * Specifies the dependency injection container through small nested types, each shaped to show one
 * rule: field, method and constructor injection, lifetimes, cycles, lists and error messages. A
 * test declares its bindings, then resolves directly or calls Start, which creates the non-lazy
 * singles and runs Initialize, and after which no binding may be added. Several types write to a
 * shared Journal, so the order of creation and initialization can be compared as plain text.
 */
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Engine.Injection;

public class DiContainerTests
{
    public interface IClock { }

    public interface IService { }

    public sealed class Clock : IClock { }

    public class Journal
    {
        public readonly List<string> Lines = new();
    }

    public abstract class ServiceBase
    {
        /// <summary>
        /// Private to the base class, so reflection on the derived type alone does not return it;
        /// the container has to walk up the base types.
        /// </summary>
        [Inject] private IClock _clock = null;
        public IClock BaseClock => _clock;
    }

    public sealed class Service : ServiceBase, IService, IInitializable
    {
        [Inject] public Journal Journal = null;
        /// <summary>
        /// Readonly, and still filled after construction.
        /// </summary>
        [Inject] private readonly IClock _ownClock = null;
        public IClock OwnClock => _ownClock;
        public string SeenInConstruct;
        public int Initialized;

        /// <summary>
        /// Notes whether Journal was already set when the container made this call, which tells the
        /// order of field and method injection.
        /// </summary>
        [Inject]
        private void Construct(IClock clock) => SeenInConstruct = Journal == null ? "method before fields" : "fields first";

        public void Initialize() => Initialized++;
    }

    public sealed class Named : IInitializable
    {
        private readonly Journal _journal;
        public readonly string Name;

        /// <summary>
        /// No binding supplies the string, so tests create this type through a factory method or
        /// pass the arguments to Instantiate.
        /// </summary>
        public Named(Journal journal, string name)
        {
            _journal = journal;
            Name = name;
            journal.Lines.Add("created " + name);
        }

        public void Initialize() => _journal.Lines.Add("initialized " + Name);
    }

    /// <summary>
    /// First and Second refer to each other through fields. Their constructors take the journal as
    /// a parameter because injected fields are still null while a constructor runs.
    /// </summary>
    public sealed class First : IInitializable
    {
        [Inject] private Journal _journal = null;
        [Inject] public Second Second = null;
        public First(Journal journal) => journal.Lines.Add("created First");
        /// <summary>
        /// Second.First is compared here to show that the cycle is closed before Initialize is
        /// called.
        /// </summary>
        public void Initialize() => _journal.Lines.Add("initialized First, Second has First: " + (Second.First == this));
    }

    public sealed class Second : IInitializable
    {
        [Inject] private Journal _journal = null;
        [Inject] public First First = null;
        public Second(Journal journal) => journal.Lines.Add("created Second");
        public void Initialize() => _journal.Lines.Add("initialized Second");
    }

    /// <summary>
    /// Left and Right need each other as constructor arguments, so neither can be built first.
    /// </summary>
    public sealed class Left
    {
        public Left(Right right) { }
    }

    public sealed class Right
    {
        public Right(Left left) { }
    }

    public sealed class NeedsClock
    {
        [Inject] public IClock Clock = null;
    }

    public sealed class MaybeClock
    {
        [Inject(Optional = true)] public IClock Clock = null;
    }

    public sealed class Logger
    {
        public readonly Type Owner;
        public Logger(Type owner) => Owner = owner;
    }

    public sealed class UsesLoggerA
    {
        [Inject] public Logger Log = null;
    }

    public sealed class UsesLoggerB
    {
        [Inject] public Logger Log = null;
    }

    public interface IState { }

    public sealed class StateA : IState { }

    public sealed class StateB : IState { }

    public sealed class Machine
    {
        public List<IState> States;

        /// <summary>
        /// A List parameter asks for all bindings of the element type rather than for a binding of
        /// the list itself.
        /// </summary>
        [Inject]
        private void InitializeStates(List<IState> states) => States = states;
    }

    public class PanelBase
    {
        public readonly List<string> Calls = new();

        [Inject]
        protected virtual void Setup(IClock clock) => Calls.Add("base");
    }

    public sealed class Panel : PanelBase
    {
        /// <summary>
        /// Carries no Inject attribute of its own; the container has to recognise it through the
        /// base declaration and call it once, not once per class.
        /// </summary>
        protected override void Setup(IClock clock) => Calls.Add("override");
    }

    private static DiContainer Container(Action<DiContainer> bind)
    {
        var container = new DiContainer();
        bind(container);
        return container;
    }

    [Fact]
    public void Fields_of_base_classes_and_readonly_fields_are_filled_before_inject_methods_run()
    {
        var container = Container(c =>
        {
            c.Bind<IClock>().To<Clock>().AsSingle();
            c.Bind<Journal>().AsSingle();
            c.Bind<Service>().AsSingle();
        });

        var service = container.Resolve<Service>();

        Assert.Same(container.Resolve<IClock>(), service.BaseClock);
        Assert.Same(service.BaseClock, service.OwnClock);
        Assert.NotNull(service.Journal);
        Assert.Equal("fields first", service.SeenInConstruct);
    }

    [Fact]
    public void A_single_is_one_object_across_its_contracts_and_other_single_bindings_of_its_type_while_transients_are_new()
    {
        var container = Container(c =>
        {
            c.Bind<IClock>().To<Clock>().AsSingle();
            c.Bind<Journal>().AsTransient();
            c.BindInterfacesAndSelfTo<Service>().AsSingle();
            // A separate binding to the same concrete type; it must give the object that the
            // binding above gives.
            c.Bind<ServiceBase>().To<Service>().AsSingle();
        });

        var service = container.Resolve<Service>();
        Assert.Same(service, container.Resolve<IService>());
        Assert.Same(service, container.Resolve<ServiceBase>());
        Assert.NotSame(container.Resolve<Journal>(), container.Resolve<Journal>());
        // The service keeps the journal it was given, while each resolve of a transient makes
        // another.
        Assert.NotSame(service.Journal, container.Resolve<Journal>());
    }

    [Fact]
    public void Start_creates_non_lazy_singles_in_binding_order_then_initializes_each_single_once_in_binding_order()
    {
        var journal = new Journal();
        var container = Container(c =>
        {
            c.Bind<Journal>().FromInstance(journal);
            // Not marked NonLazy, but it is bound to IInitializable, so Start creates it when its
            // turn to initialize comes.
            c.BindInterfacesAndSelfTo<Named>().FromMethod(_ => new Named(journal, "lazy")).AsSingle();
            c.BindInterfacesAndSelfTo<Second>().AsSingle().NonLazy();
            c.BindInterfacesAndSelfTo<First>().AsSingle().NonLazy();
            // The same single reached through a second binding still initializes once.
            c.Bind<IInitializable>().To<First>().AsSingle();
        });

        // Declaring bindings builds nothing, not even the non-lazy singles.
        Assert.Empty(journal.Lines);
        container.Start();

        // "lazy" is bound first, so it initializes first although it is created last. First
        // appears once despite its two bindings.
        Assert.Equal(new[]
        {
            "created Second", "created First",
            "created lazy", "initialized lazy", "initialized Second", "initialized First, Second has First: True",
        }, journal.Lines);
    }

    [Fact]
    public void Constructor_cycles_fail_with_the_path_while_field_cycles_between_singles_resolve()
    {
        var cyclic = Container(c =>
        {
            c.Bind<Left>().AsSingle();
            c.Bind<Right>().AsSingle();
        });
        var error = Assert.Throws<InjectionException>(() => cyclic.Resolve<Left>());
        // The path begins and ends with the type that closes the circle.
        Assert.Contains("Circular dependency: DiContainerTests.Left > DiContainerTests.Right > DiContainerTests.Left.", error.Message);

        var container = Container(c =>
        {
            c.Bind<Journal>().AsSingle();
            c.Bind<First>().AsSingle();
            c.Bind<Second>().AsSingle();
        });
        var first = container.Resolve<First>();
        // Works because a single is kept before its fields are filled: building First creates
        // Second, whose field receives the First still in progress.
        Assert.Same(first, first.Second.First);
    }

    [Fact]
    public void A_missing_binding_names_the_type_and_the_receiver_unless_the_member_is_optional()
    {
        var container = Container(c =>
        {
            c.Bind<NeedsClock>().AsTransient();
            c.Bind<MaybeClock>().AsTransient();
        });

        var error = Assert.Throws<InjectionException>(() => container.Resolve<NeedsClock>());
        // The message names the missing type, the member that wanted it and what was being built;
        // a direct resolve has no member to name and says so.
        Assert.Equal("Nothing is bound to DiContainerTests.IClock, needed by 'Clock' of DiContainerTests.NeedsClock"
            + " (while building DiContainerTests.NeedsClock).", error.Message);
        Assert.Contains("needed by a direct resolve", Assert.Throws<InjectionException>(() => container.Resolve<IClock>()).Message);
        // An optional member keeps null instead of failing the resolve.
        Assert.Null(container.Resolve<MaybeClock>().Clock);
    }

    [Fact]
    public void A_factory_method_is_told_the_receiving_type()
    {
        var container = Container(c =>
        {
            c.Bind<Logger>().FromMethod(context => new Logger(context.ObjectType)).AsTransient();
            c.Bind<UsesLoggerA>().AsTransient();
            c.Bind<UsesLoggerB>().AsTransient();
        });

        var a = container.Resolve<UsesLoggerA>();
        var b = container.Resolve<UsesLoggerB>();

        // ObjectType is the type receiving the value, so one binding gives each user a logger of
        // its own.
        Assert.Equal(typeof(UsesLoggerA), a.Log.Owner);
        Assert.Equal(typeof(UsesLoggerB), b.Log.Owner);
        Assert.NotSame(a.Log, container.Resolve<UsesLoggerA>().Log);
    }

    [Fact]
    public void A_list_receives_every_binding_of_its_element_type_in_binding_order_and_a_single_lookup_refuses_several()
    {
        var container = Container(c =>
        {
            // StateB is bound before StateA so that binding order cannot be mistaken for
            // alphabetical or declaration order.
            c.BindInterfacesAndSelfTo<StateB>().AsSingle();
            c.BindInterfacesAndSelfTo<StateA>().AsSingle();
            c.Bind<Machine>().AsSingle();
        });

        var states = container.Resolve<Machine>().States;

        Assert.Equal(new[] { typeof(StateB), typeof(StateA) }, states.Select(s => s.GetType()));
        // The list holds the same singles that a direct resolve returns.
        Assert.Same(container.Resolve<StateA>(), states[1]);
        // Asking for one IState while two are bound throws instead of picking one.
        Assert.Contains("has 2 bindings", Assert.Throws<InjectionException>(() => container.Resolve<IState>()).Message);
    }

    [Fact]
    public void Bindings_are_checked_when_declared_and_closed_after_start()
    {
        var container = new DiContainer();
        // The mismatch is reported by To or FromInstance at once, not at the first resolve.
        Assert.Throws<InjectionException>(() => container.Bind<IClock>().To<Journal>());
        Assert.Throws<InjectionException>(() => container.Bind<IClock>().FromInstance(new Journal()));

        container.Start();

        // Assert.Throws demands the exact type, so a late binding has to raise
        // InvalidOperationException itself, not an InjectionException.
        Assert.Throws<InvalidOperationException>(() => container.Bind<Journal>());
        // The container can be resolved without having been bound.
        Assert.Same(container, container.Resolve<DiContainer>());
    }

    [Fact]
    public void An_object_made_elsewhere_is_injected_and_a_virtual_inject_method_runs_once_as_its_override()
    {
        var container = Container(c => c.Bind<IClock>().To<Clock>().AsSingle());
        var panel = new Panel();

        container.Inject(panel);

        // One entry, from the override: neither the base body nor a second call ran.
        Assert.Equal(new[] { "override" }, panel.Calls);
        // Neither Journal nor string is bound here; the extra arguments fill the constructor
        // parameters.
        var made = container.Instantiate<Named>(new Journal(), "extra");
        Assert.Equal("extra", made.Name);
    }
}
