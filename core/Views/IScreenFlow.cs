namespace Cartridge.Core.Views;

/// <summary>The screen changes the model asks for; the state machine's owner carries them out.</summary>
public interface IScreenFlow
{
    /// <summary>Changes to the named screen state without a fade.</summary>
    void ChangeStateNoFade(string stateName, object onEnterParams = null);
}
