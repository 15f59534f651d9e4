using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The save-games view, an overlay of every screen that is visible only while its content is shown.</summary>
[Placeholder("9 management screens")]
public class PanelSaveGamesView : AbstractABVPanel
{
    /// <summary>The view's content object; hidden until a save or load view is opened.</summary>
    [Ui("content")] public GameObject content;

    public static Node Tree(Theme theme) => new Panel<PanelSaveGamesView> { Children = { new Group { Name = "content", Active = false } } };

    /// <summary>Whether the content object is active.</summary>
    public override bool IsVisible
    {
        get => content.ActiveInHierarchy;
        set => base.IsVisible = value;
    }
}
