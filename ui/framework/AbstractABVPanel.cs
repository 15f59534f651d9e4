using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>Base of every full-screen panel and overlay of the game.</summary>
[Placeholder("5 UI framework")]
public abstract class AbstractABVPanel : AbstractUIPanel
{
    /// <summary>Whether the panel's scene object is active in the hierarchy; writing activates or deactivates it.</summary>
    public virtual bool IsVisible
    {
        get => IsEnabled;
        set => IsEnabled = value;
    }
}
