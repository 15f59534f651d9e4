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

    /// <summary>The same for rows of the caller's own, in building order; gives the panels' objects in that order.</summary>
    public static IReadOnlyList<GameObject> Build(Transform canvas, Theme theme, DiContainer container, IReadOnlyList<ScreenRow> rows)
    {
        ScreenTable.ThrowIfUnbuildable(rows);
        var builder = new TreeBuilder(theme, TranslatedTexts.Instance, container);
        var built = new List<GameObject>();
        foreach (var row in ScreenTable.InBuildingOrder(rows)) built.Add(builder.Add(row.Tree is { } tree ? tree(theme) : new Panel(row.Panel), canvas));
        builder.ThrowIfProblems();
        return built;
    }

    /// <summary>
    /// Puts the panels (each row's, in building order) in that order on their canvas, from the place of the first of
    /// them on: panels built in two goes stand as one build would have left them.
    /// </summary>
    public static void Order(IReadOnlyList<GameObject> panels)
    {
        if (panels.Count == 0) return;
        int first = panels.Min(p => p.Transform.GetSiblingIndex());
        for (int i = 0; i < panels.Count; i++) panels[i].Transform.SetSiblingIndex(first + i);
    }
}
