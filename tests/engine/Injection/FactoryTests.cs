/*
 * Checks that factories bound in a container build a new object on each Create call, filling it
 * partly from the call's arguments and partly from the container. Container() binds one shared
 * Ledger and the factories, then starts; the tests resolve factories from it and call Create. The
 * nested classes take arguments in different ways: through a constructor parameter, a public field
 * or a private method.
 */
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Engine.Injection;

public class FactoryTests
{
    public sealed class Ledger { }

    public sealed class Company
    {
        [Inject] public Ledger Ledger = null;
        public readonly string Name;
        public Company(string name) => Name = name;

        public sealed class Factory : Factory<string, Company> { }
    }

    public sealed class Game
    {
        [Inject] public Company Company = null;
        [Inject] public Ledger Ledger = null;
    }

    public sealed class Animation
    {
        [Inject] public Ledger Ledger = null;
        public string Sheet;
        public double? Speed;

        /// <summary>
        /// The factory's arguments arrive as the parameters of this private method, while Ledger
        /// comes from the container. Sheet and Speed carry no [Inject], so they are set only here.
        /// </summary>
        [Inject]
        private void Construct(string sheet, double? speed)
        {
            Sheet = sheet;
            Speed = speed;
        }
    }

    /// <summary>
    /// Company, Game and Animation get no binding of their own, so the tests reach them through
    /// their factories. Ledger is a single, which lets the tests compare injected ledgers by
    /// reference.
    /// </summary>
    private static DiContainer Container()
    {
        var container = new DiContainer();
        container.Bind<Ledger>().AsSingle();
        container.BindFactory<Factory<Ledger>>();
        container.BindFactory<Company.Factory>();
        container.BindFactory<Factory<Company, Game>>();
        container.BindFactory<Factory<string, double?, Animation>>();
        // Ledger has nowhere to put an int, yet binding and Start accept this factory. The error
        // appears only when a test resolves it and calls Create(3).
        container.BindFactory<Factory<int, Ledger>>();
        container.Start();
        return container;
    }

    [Fact]
    public void The_container_does_not_keep_what_a_factory_made_alive()
    {
        var container = Container();
        var made = MadeAndDropped(container);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that the first one kept only for their finalizers.
        // The container is used again below, so it is still reachable here and would keep the game
        // alive if it held a reference.
        GC.Collect();
        Assert.False(made.IsAlive);
        Assert.NotNull(container.Resolve<Ledger>());
    }

    /// <summary>
    /// Without NoInlining, the game local could end up in the caller's stack frame and stay
    /// reachable during the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference MadeAndDropped(DiContainer container)
    {
        var game = container.Resolve<Factory<Company, Game>>().Create(container.Resolve<Company.Factory>().Create("Acme"));
        Assert.NotNull(game.Ledger);
        return new WeakReference(game);
    }

    [Fact]
    public void Each_create_builds_a_new_injected_object_with_its_arguments()
    {
        var container = Container();
        var ledger = container.Resolve<Ledger>();
        var companies = container.Resolve<Company.Factory>();

        var acme = companies.Create("Acme");
        var game = container.Resolve<Factory<Company, Game>>().Create(acme);
        // The null double? covers an argument whose value cannot tell its type.
        var animation = container.Resolve<Factory<string, double?, Animation>>().Create("walk", null);

        Assert.Equal("Acme", acme.Name);
        Assert.Same(ledger, acme.Ledger);
        Assert.NotSame(acme, companies.Create("Acme"));
        Assert.Same(acme, game.Company);
        Assert.Same(ledger, game.Ledger);
        Assert.Equal(("walk", (double?)null), (animation.Sheet, animation.Speed));
        Assert.Same(ledger, animation.Ledger);
        // A factory without arguments makes new objects even of a type bound as a single.
        Assert.NotSame(ledger, container.Resolve<Factory<Ledger>>().Create());
    }

    [Fact]
    public void An_argument_no_member_takes_is_an_error_and_an_unbound_factory_says_so()
    {
        var container = Container();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Factory<int, Ledger>>().Create(3));
        Assert.Contains("FactoryTests.Ledger has no constructor parameter or [Inject] member of type Int32", error.Message);
        // This factory is made with new, so no container has prepared it. Assert.Throws wants
        // exactly this exception type, not a derived one.
        Assert.Throws<InvalidOperationException>(() => new Company.Factory().Create("x"));
    }
}
