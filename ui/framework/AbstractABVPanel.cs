using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Office;
using Kestrune.Common;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>Base of every full-screen panel and overlay of the game; its services are injected before its creation hooks run.</summary>
[Placeholder("5 UI framework")]
public abstract class AbstractABVPanel : AbstractUIPanel
{
    /// <summary>Panel lookup, the language-change event and the main-menu lock.</summary>
    [Inject] protected GameController gameController;

    /// <summary>The event hub that hears of dialogs opening and closing.</summary>
    [Inject] protected ABV abv;

    /// <summary>The click sound.</summary>
    [Inject] protected Sound sound;

    /// <summary>Whether the panel's scene object is active in the hierarchy; writing activates or deactivates it.</summary>
    public virtual bool IsVisible
    {
        get => IsEnabled;
        set => IsEnabled = value;
    }
}
