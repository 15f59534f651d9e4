namespace Cartridge.Core.Simulation;

/// <summary>
/// The game's pause and sound as they were when an advert offer began. However the offer ends (declined, no video,
/// a video closed early or watched, an interstitial that failed), releasing puts both back once.
/// </summary>
public sealed class AdvertHold
{
    private readonly GameManager _gameManager;
    private readonly bool _wasPaused;
    private bool _soundBlocked;

    internal AdvertHold(GameManager gameManager)
    {
        _gameManager = gameManager;
        _wasPaused = gameManager.isPaused(true);
    }

    public bool IsReleased { get; private set; }

    /// <summary>Lets go of a hold whose offer went without an answer; never blocked, it has nothing to give back.</summary>
    public void Forget()
    {
        if (!_soundBlocked) IsReleased = true;
    }

    /// <summary>Pauses the game and blocks music and effects for an advert.</summary>
    public void Block()
    {
        _gameManager.pause(true);
        _gameManager.GameMusicFxAllowed(false);
        _soundBlocked = true;
    }

    /// <summary>The sound comes back and the game runs again unless it was paused before the offer.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        if (_soundBlocked) _gameManager.GameMusicFxAllowed(true);
        if (!_wasPaused) _gameManager.resume(true);
    }
}
