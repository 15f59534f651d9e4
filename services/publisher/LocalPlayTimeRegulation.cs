/*
 * Keeps the callbacks handed to Init and Online and fires them when a Report method is called, so
 * disconnects and online changes can be triggered by hand.
 */
namespace Cartridge.Services.Publisher;

/// <summary>Play-time regulation on this machine: it starts fine and reports nothing unless told to.</summary>
public sealed class LocalPlayTimeRegulation : IPlayTimeRegulation
{
    private Action<string, string> _onDisconnect;
    private Action _onOnline;
    private Action<string> _onOffline;

    public void Init(Action<bool, string> onResult, Action<string, string> onDisconnect)
    {
        // Stored before the result goes out, so a disconnect reported from inside onResult already
        // reaches this callback.
        _onDisconnect = onDisconnect;
        onResult?.Invoke(true, "");
    }

    public void Online(Action onOnline, Action<string> onOffline)
    {
        _onOnline = onOnline;
        _onOffline = onOffline;
    }

    public void ReportDisconnect(string title, string text) => _onDisconnect?.Invoke(title, text);

    public void ReportOnline() => _onOnline?.Invoke();

    public void ReportOffline(string text) => _onOffline?.Invoke(text);
}
