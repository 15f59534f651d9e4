using Cartridge.Core.Views;

namespace Cartridge.Core.Startup;

/// <summary>
/// The screen flow as the model's services receive it: they are made before the game controller (the locator comes
/// first), so each request is handed to the controller when it is made.
/// </summary>
public sealed class DeferredScreenFlow : IScreenFlow
{
    private readonly Func<IScreenFlow> _controller;

    public DeferredScreenFlow(Func<IScreenFlow> controller) => _controller = controller;

    public void ChangeStateNoFade(string stateName, object onEnterParams = null) => _controller().ChangeStateNoFade(stateName, onEnterParams);
}
