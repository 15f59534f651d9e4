namespace Cartridge.Core;

public partial class GameManager
{
    // HACK: the player's sound settings arrive with the settings operations; until then this changes nothing.
    /// <summary>Allows or forbids music and sound effects together (an advert switches them off).</summary>
    public void GameMusicFxAllowed(bool allowed)
    {
    }
}
