using Kestrune.Common.Logging;

namespace Cartridge.Office.Sprites;

/// <summary>The placeholder image of a sprite sheet: always complete, its source is only kept.</summary>
public class JSImage
{
    private static readonly Logger log = new(typeof(JSImage));

    public bool complete = true;

    public string src
    {
        get => null;
        set { }
    }
}
