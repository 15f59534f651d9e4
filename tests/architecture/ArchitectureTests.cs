using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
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

    // Model types that still name a screen, each to go behind a view of core/Views; the list may only shrink.
    private static readonly string[] NotYetBehindViews =
    {
        "Cartridge.Core.Simulation.GameManager",
        "Cartridge.Core.Model.Company",
    };

    private static readonly Assembly GameAssembly = typeof(GameManager).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Scene).Assembly;
    private static readonly Assembly CommonAssembly = typeof(Kestrune.Common.AbstractFSMState).Assembly;

    private static readonly Lazy<ArchUnitNET.Domain.Architecture> Loaded = new(() =>
        new ArchLoader().LoadAssemblies(GameAssembly, EngineAssembly, CommonAssembly).Build());

    private static IObjectProvider<IType> ScreenTypes => Types().That().ResideInNamespaceMatching(Screens)
        .Or().HaveFullName("Cartridge.Core.Startup.GameController").As("screens and the game controller");

    private static string Exactly(IEnumerable<string> names) => "^(" + string.Join("|", names.Select(Regex.Escape)) + ")$";

    [Fact]
    public void TheModelNamesNoScreen()
    {
        Types().That().ResideInNamespaceMatching(Model).And().DoNotHaveFullNameMatching(Exactly(NotYetBehindViews)).As("the model")
            .Should().NotDependOnAny(ScreenTypes)
            .Check(Loaded.Value);
    }

    [Theory]
    [MemberData(nameof(PendingTypes))]
    public void ATypeBehindItsViewsLeavesThePendingList(string name)
    {
        var rule = Types().That().HaveFullName(name).Should().NotDependOnAny(ScreenTypes);
        Assert.False(rule.HasNoViolations(Loaded.Value), name + " names no screen any more: take it off the pending list.");
    }

    public static TheoryData<string> PendingTypes() => new(NotYetBehindViews);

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
