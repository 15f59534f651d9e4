namespace Cartridge.UI.Framework;

/// <summary>The yes/no prompt.</summary>
public class PanelPromptYesNo : AbstractABVPanel
{
    /// <summary>Whether the prompt is shown.</summary>
    public bool IsNotificationVisible => false;
}
