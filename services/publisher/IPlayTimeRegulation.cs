namespace Cartridge.Services.Publisher;

/// <summary>The publisher's play-time regulation SDK: it may report that the player was disconnected or went offline.</summary>
public interface IPlayTimeRegulation
{
    /// <param name="onResult">The start-up result and its content text.</param>
    /// <param name="onDisconnect">A disconnection report: title and text.</param>
    void Init(Action<bool, string> onResult, Action<string, string> onDisconnect);

    void Online(Action onOnline, Action<string> onOffline);
}
