namespace Cartridge.UI.Framework.Panels;

/// <summary>A page that only groups content.</summary>
public class SubPanelPageContainer : AbstractSubPanel
{
    public override string Id => "SubPanelPageContainer";
}
