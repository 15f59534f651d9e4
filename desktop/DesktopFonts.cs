using FontStashSharp;
using Kestrune.Engine;
using Kestrune.Engine.Text;

namespace Cartridge.Desktop;

/// <summary>
/// One FontStashSharp font system per family of the engine's font library, built from the same font bytes with the
/// fallback faces added in the same order, so a run drawn here lands where the layout placed it.
/// </summary>
public sealed class DesktopFonts : IDisposable
{
    private readonly FontLibrary _library;
    private readonly IEngineLog _log;
    private readonly Dictionary<string, FontSystem> _systems = new(StringComparer.OrdinalIgnoreCase);

    public DesktopFonts(FontLibrary library, IEngineLog log)
    {
        _library = library;
        _log = log;
    }

    /// <summary>The font system of a family (unknown names as the library resolves them), or none when no face of it loads.</summary>
    public FontSystem For(string family)
    {
        family ??= FontLibrary.DefaultFamily;
        if (_systems.TryGetValue(family, out var system)) return system;
        var fam = _library.GetFamily(family);
        if (!_systems.TryGetValue(fam.Name, out system))
        {
            system = Build(fam);
            _systems[fam.Name] = system;
        }
        _systems[family] = system;
        return system;
    }

    /// <summary>A run's baseline below its top, as the layout measured it.</summary>
    public int Ascent(string family, float size) => _library.GetFamily(family).Primary.Ascent(size);

    private FontSystem Build(FontFamily family)
    {
        // Glyphs no face has are never sent here (the layout leaves them out), so no default character is needed.
        var system = new FontSystem(new FontSystemSettings()) { DefaultCharacter = null };
        int added = 0;
        foreach (var face in family.Faces)
        {
            if (face.Data == null) continue;
            try
            {
                system.AddFont(face.Data);
                added++;
            }
            catch (Exception e)
            {
                _log.Error($"Font '{face.Name}' of family '{family.Name}' could not be set up for drawing: {e.Message}");
            }
        }
        if (added > 0) return system;
        system.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values.Distinct()) s?.Dispose();
        _systems.Clear();
    }
}
