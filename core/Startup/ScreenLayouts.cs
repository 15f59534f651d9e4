using Cartridge.UI.Development;
using Cartridge.UI.Framework;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Core.Startup;

/// <summary>
/// The registry of the screens' layouts: every panel of the screens scene (each state's own panel, then the
/// overlays, in registration order) with the tree it is built from. A panel that has no tree of its own yet is an
/// empty full-canvas object named after its type.
/// </summary>
public static class ScreenLayouts
{
    private static readonly Dictionary<Type, Func<Theme, Node>> Trees = new()
    {
        [typeof(PanelSplashScreen)] = PanelSplashScreen.Tree,
        [typeof(PanelLoading)] = PanelLoading.Tree,
        [typeof(PanelWelcomeNewGame)] = PanelWelcomeNewGame.Tree,
        [typeof(PanelMainMenu)] = PanelMainMenu.Tree,
        [typeof(PanelMain)] = PanelMain.Tree,
        [typeof(PanelStats)] = PanelStats.Tree,
        [typeof(PanelGameEvents)] = PanelGameEvents.Tree,
        [typeof(PanelGameStats)] = PanelGameStats.Tree,
        [typeof(PanelSaveGamesView)] = PanelSaveGamesView.Tree,
        [typeof(PanelNotifications)] = PanelNotifications.Tree,
        [typeof(PanelSideNotifications)] = PanelSideNotifications.Tree,
        [typeof(PanelPromptYesNo)] = PanelPromptYesNo.Tree,
        [typeof(PanelCreateNewCompany)] = PanelCreateNewCompany.Tree,
        [typeof(PanelDevelopNewGame)] = PanelDevelopNewGame.Tree,
        [typeof(PanelDevelopmentStage)] = PanelDevelopmentStage.Tree,
        [typeof(PanelGameComplete)] = PanelGameComplete.Tree,
        [typeof(PanelReviews)] = PanelReviews.Tree,
        [typeof(PanelMarketing)] = PanelMarketing.Tree,
        [typeof(PanelGameConventionBooth)] = PanelGameConventionBooth.Tree,
    };

    /// <summary>Every panel type of the screens scene, in building order.</summary>
    public static IReadOnlyList<Type> PanelTypes { get; } = GameController.ScreenPanelTypes.Concat(GameController.OverlayPanelTypes).ToArray();

    /// <summary>Whether the panel has a tree of its own.</summary>
    public static bool HasOwnTree(Type panel) => Trees.ContainsKey(panel);

    /// <summary>The panel's tree in a theme.</summary>
    public static Node TreeOf(Type panel, Theme theme) => Trees.TryGetValue(panel, out var tree) ? tree(theme) : new Panel(panel);

    /// <summary>
    /// Builds every panel under the screens' canvas, each bound and injected from <paramref name="container"/> before
    /// it is switched on; throws one error listing every failed binding.
    /// </summary>
    public static void Build(Transform canvas, Theme theme, DiContainer container)
    {
        var builder = new TreeBuilder(theme, TranslatedTexts.Instance, container);
        foreach (var type in PanelTypes) builder.Add(TreeOf(type, theme), canvas);
        builder.ThrowIfProblems();
    }
}
