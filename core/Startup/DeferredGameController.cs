using Cartridge.Core.Views;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Panels;

namespace Cartridge.Core.Startup;

/// <summary>
/// The game controller as the services receive it: they are made before the controller (the locator comes first),
/// so each screen change and panel lookup is handed to the controller when it is asked for.
/// </summary>
public sealed class DeferredGameController : IScreenFlow, IScreenPanels
{
    private readonly Func<GameController> _controller;

    public DeferredGameController(Func<GameController> controller) => _controller = controller;

    public void ChangeStateNoFade(string stateName, object onEnterParams = null) => _controller().ChangeStateNoFade(stateName, onEnterParams);

    public T GetUIPanel<T>() where T : AbstractUIPanel => _controller().GetUIPanel<T>();
}
