using Kestrune.Engine.Resources;

namespace Cartridge.Office.Audio;

/// <summary>One entry of a sound manifest; nothing in the game fills or reads one.</summary>
public class SoundClipData
{
    public string id;
    public string src;
    public string type = "sound";
    public int data;
    public SoundClip audioClip;
}
