using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Core.Startup;

/// <summary>
/// Builds the screens' layouts: every panel of the screen table with the tree its row gives it. A placeholder panel
/// without a tree is an empty full-canvas object named after its type.
/// </summary>
public static class ScreenLayouts
{
    /// <summary>
    /// Builds every panel under the screens' canvas, each bound and injected from <paramref name="container"/> before
    /// it is switched on; throws one error naming every panel that has neither a tree nor the placeholder marker, and
    /// one listing every failed binding.
    /// </summary>
    public static void Build(Transform canvas, Theme theme, DiContainer container) => Build(canvas, theme, container, ScreenTable.Rows);

    /// <summary>The same for rows of the caller's own, in building order.</summary>
    public static void Build(Transform canvas, Theme theme, DiContainer container, IReadOnlyList<ScreenRow> rows)
    {
        ScreenTable.ThrowIfUnbuildable(rows);
        var builder = new TreeBuilder(theme, TranslatedTexts.Instance, container);
        foreach (var row in ScreenTable.InBuildingOrder(rows)) builder.Add(row.Tree is { } tree ? tree(theme) : new Panel(row.Panel), canvas);
        builder.ThrowIfProblems();
    }
}
