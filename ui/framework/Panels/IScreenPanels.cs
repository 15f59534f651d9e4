using Kestrune.Common.Panels;

namespace Cartridge.UI.Framework.Panels;

/// <summary>Finds a loaded screen panel by its type, for services that reach an overlay without owning it.</summary>
public interface IScreenPanels
{
    /// <summary>The loaded panel of exactly that type, or none (before the screens are loaded, say).</summary>
    T GetUIPanel<T>() where T : AbstractUIPanel;
}
