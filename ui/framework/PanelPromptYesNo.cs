/*
 * Answers each visibility query with false after passing its label to Placeholder.Hit, so callers
 * see the prompt as not open.
 */
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>The yes/no prompt.</summary>
[Placeholder("5 UI framework")]
public class PanelPromptYesNo : AbstractABVPanel
{
    /// <summary>Whether the prompt is shown.</summary>
    [Placeholder("5 UI framework")]
    public bool IsNotificationVisible
    {
        get
        {
            Placeholder.Hit("5 UI framework");
            return false;
        }
    }
}
