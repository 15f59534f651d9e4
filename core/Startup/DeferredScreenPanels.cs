using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Panels;

namespace Cartridge.Core.Startup;

/// <summary>
/// The panel lookup as the services receive it: they are made before the game controller (the locator comes first),
/// so each lookup asks the controller when it is made.
/// </summary>
public sealed class DeferredScreenPanels : IScreenPanels
{
    private readonly Func<GameController> _controller;

    public DeferredScreenPanels(Func<GameController> controller) => _controller = controller;

    public T GetUIPanel<T>() where T : AbstractUIPanel => _controller().GetUIPanel<T>();
}
