namespace Cartridge.Tools.ArtGen;

/// <summary>One asset the game asks for: the name it asks by, the file that answers, and who asks.</summary>
public sealed class ManifestEntry
{
    public string Name;
    public string Kind;
    public string File;
    public List<string> AskedBy = new();
}
