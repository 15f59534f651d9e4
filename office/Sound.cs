using Kestrune.Engine;

namespace Cartridge.Office;

/// <summary>Sound effects and music.</summary>
public class Sound : Component
{
    /// <summary>Prepares the sound service; nothing to prepare yet.</summary>
    public void init()
    {
    }
}
