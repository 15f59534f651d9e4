namespace Cartridge.Tools.ArtGen;

/// <summary>Runs every painter and writes the assets; each part is deterministic and independent of thread order.</summary>
public sealed partial class Generator
{
    private readonly Style _s;
    private readonly SheetCatalog _sheets;
    private readonly Ink _ink;

    public Generator(Style style)
    {
        _s = style;
        _sheets = new SheetCatalog(style);
        _ink = new Ink(style);
    }

    public SheetCatalog Sheets => _sheets;
}
