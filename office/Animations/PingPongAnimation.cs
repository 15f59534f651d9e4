using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;

namespace Cartridge.Office.Animations;

/// <summary>The two sounds of the table-tennis animation, heard only while the main office is on screen and the game runs.</summary>
public class PingPongAnimation : CachedComponentsBehaviour
{
    private const int MainOfficeZone = 1;
    private const double Volume = 0.5;

    [Inject] public Sound sound;
    [Inject] public GameManager gameManager;

    public void PlaySoundPing() => PlayWhenInZone("ping");

    public void PlaySoundPong() => PlayWhenInZone("pong");

    private void PlayWhenInZone(string soundName)
    {
        var zone = gameManager.company?.flags?.currentZone;
        if (zone != MainOfficeZone || gameManager.isPaused(true)) return;
        sound.playSoundOnce(soundName, Volume);
    }
}
