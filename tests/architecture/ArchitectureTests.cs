using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Cartridge.Core.Simulation;
using Kestrune.Engine;
using Xunit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using Assembly = System.Reflection.Assembly;

namespace Cartridge.Tests.Architecture;

/// <summary>
/// The model must run headless and be testable without screens, and screens come and go: so the model
/// speaks to them only through interfaces it declares itself (<c>Cartridge.Core.Views</c>), and only the
/// desktop host knows the renderer. Namespaces are matched by prefix so that subfolders stay covered.
/// </summary>
public class ArchitectureTests
{
    private const string Model =
        @"^Cartridge\.(Core(?!\.Startup(\.|$))|Rules|World|Tutorial(?!\.Screens(\.|$))|UI\.Office\.Tasks)(\..+)?$";

    private const string Screens =
        @"^(Cartridge\.UI(?!\.Office\.Tasks(\.|$))|Cartridge\.Office|Cartridge\.Tutorial\.Screens|Kestrune\.Engine\.UI)(\..+)?$";

    private static readonly Assembly GameAssembly = typeof(GameManager).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Scene).Assembly;
    private static readonly Assembly CommonAssembly = typeof(Kestrune.Common.States.AbstractFSMState).Assembly;

    [Fact]
    public void TheModelNamesNoScreen()
    {
        var game = new ArchLoader().LoadAssemblies(GameAssembly, EngineAssembly, CommonAssembly).Build();
        var screens = Types().That().ResideInNamespaceMatching(Screens)
            .Or().HaveFullName("Cartridge.Core.Startup.GameController").As("screens and the game controller");
        Types().That().ResideInNamespaceMatching(Model).As("the model")
            .Should().NotDependOnAny(screens)
            .Check(game);
    }

    [Fact]
    public void TheEngineKnowsNoGameAndOnlyTheDesktopHostKnowsMonoGame()
    {
        var engine = Names(EngineAssembly);
        Assert.DoesNotContain(engine, name => name.StartsWith("Cartridge", StringComparison.Ordinal));
        Assert.DoesNotContain(CommonAssembly.GetName().Name, engine);
        foreach (var assembly in new[] { GameAssembly, EngineAssembly, CommonAssembly })
            Assert.DoesNotContain(Names(assembly), name => name.StartsWith("MonoGame", StringComparison.Ordinal));
    }

    private static string[] Names(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(reference => reference.Name).ToArray();
}
