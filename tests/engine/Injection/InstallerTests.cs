/*
 * Checks how installers add bindings to a container, and how a container set on the installer
 * redirects a single run. NamesInstaller binds one string per run, so the strings a container
 * resolves show which installers ran against it and in what order.
 */
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Engine.Injection;

public class InstallerTests
{
    private sealed class NamesInstaller : Installer
    {
        private readonly string _name;
        public NamesInstaller(string name) => _name = name;
        protected override void Install(DiContainer container) => container.Bind<string>().FromInstance(_name);
    }

    private sealed class ListsNames
    {
        /// <summary>
        /// A list member collects the bindings of its element type in binding order, so three
        /// installed strings give three entries.
        /// </summary>
        [Inject] public List<string> Names = null;
    }

    [Fact]
    public void Installers_run_in_order_into_the_container()
    {
        var container = new DiContainer();
        container.Install(new NamesInstaller("settings"), new NamesInstaller("logic"), new NamesInstaller("states"));
        container.Bind<ListsNames>().AsTransient();

        Assert.Equal(new[] { "settings", "logic", "states" }, container.Resolve<ListsNames>().Names);
    }

    [Fact]
    public void An_override_container_serves_exactly_one_run()
    {
        var own = new DiContainer();
        var testContainer = new DiContainer();
        var installer = new NamesInstaller("logic") { UnitTestContainer = testContainer };
        Assert.Same(testContainer, installer.Container);

        // UnitTestContainer takes this run's bindings and is then cleared. The installer now
        // points at own, so the direct InstallBindings call below binds there.
        own.Install(installer);

        Assert.Equal("logic", testContainer.Resolve<string>());
        Assert.False(own.HasBinding<string>());
        Assert.Null(installer.UnitTestContainer);
        Assert.Same(own, installer.Container);

        installer.InstallBindings();
        Assert.Equal("logic", own.Resolve<string>());
    }
}
