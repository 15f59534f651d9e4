/*
 * Keeps one rendered strip per key in memory, drawing it on demand through SheetWriter.Render with
 * no assets folder, so nothing is written to disk.
 */
using System.Collections.Concurrent;

namespace Cartridge.Tools.ArtGen;

/// <summary>Freshly drawn sheets by key, each drawn once on first use.</summary>
public sealed class SheetLibrary
{
    private readonly SheetCatalog _catalog;
    private readonly ConcurrentDictionary<string, Lazy<RenderedSheet>> _cache = new();

    public SheetLibrary(SheetCatalog catalog) => _catalog = catalog;

    /// <summary>
    /// Racing threads may each build a Lazy, but GetOrAdd stores a single one, so the drawing runs
    /// once.
    /// </summary>
    public RenderedSheet this[string key] =>
        _cache.GetOrAdd(key, k => new Lazy<RenderedSheet>(() => SheetWriter.Render(_catalog.Spec(k), null))).Value;

    public void Add(RenderedSheet sheet) => _cache[sheet.Spec.Key] = new Lazy<RenderedSheet>(() => sheet);
}
