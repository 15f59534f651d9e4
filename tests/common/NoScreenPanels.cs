using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Panels;

namespace Cartridge.Tests.Common;

/// <summary>The panel lookup of a test without screens: no panel is loaded.</summary>
public sealed class NoScreenPanels : IScreenPanels
{
    public T GetUIPanel<T>() where T : AbstractUIPanel => null;
}
