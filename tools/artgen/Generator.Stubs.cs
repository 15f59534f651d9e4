/*
 * Gives the partial generator its icon and manifest methods, whose bodies are empty.
 */
namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public void WriteIcons(string assets) { }
    public void WriteManifest(string assets) { }
}
