using System.Collections.Concurrent;
using Cartridge.Rules.Serialization;
using Kestrune.Engine;
using Kestrune.Engine.Resources;

namespace Cartridge.Core.Startup;

/// <summary>
/// The authors' records the game scene reads, read and parsed on workers while the start scene shows the loading
/// screen, each with a loader of its own. The game scene takes each once; a record nobody began is read there and then.
/// A host may begin them before any runtime exists (<see cref="BeginEarly"/>); the start scene's read-ahead over the
/// same assets folder takes those over.
/// </summary>
public sealed class AuthoredReadAhead : Component
{
    private static readonly ConcurrentDictionary<(string Root, string Path), Task<object>> Early = new();

    private readonly Dictionary<string, Task<object>> _reads = new(StringComparer.Ordinal);
    private string _root;
    private IEngineLog _log;

    /// <summary>Reads from the assets folder <paramref name="root"/> from now on, reporting to <paramref name="log"/>.</summary>
    public void Use(string root, IEngineLog log) => (_root, _log) = (root, log);

    /// <summary>Begins reading the record of the path with <paramref name="read"/>, unless it is begun already.</summary>
    public void Begin(string path, Func<ResourceLoader, string, object> read)
    {
        if (_root == null || _log == null || _reads.ContainsKey(path)) return;
        _reads[path] = Early.TryRemove((_root, path), out var early) ? early : Read(_root, _log, path, read);
    }

    /// <summary>Begins reading a record of the assets folder (a full path) before there is a runtime to read it for.</summary>
    public static void BeginEarly(string root, IEngineLog log, string path, Func<ResourceLoader, string, object> read)
    {
        if (root != null && log != null) Early.GetOrAdd((root, path), key => Read(key.Root, log, key.Path, read));
    }

    private static Task<object> Read(string root, IEngineLog log, string path, Func<ResourceLoader, string, object> read) =>
        Task.Run(() => read(new ResourceLoader(root, log), path));

    /// <summary>The record read ahead for the path (waiting for it when it is not done yet), else read now from <paramref name="assets"/>.</summary>
    public T Take<T>(ResourceLoader assets, string path) where T : class =>
        _reads.Remove(path, out var read) ? (T)read.GetAwaiter().GetResult() : AuthoredAssets.Read<T>(assets, path);

    /// <summary><see cref="Take{T}"/> on the runtime's read-ahead when it has one, else a read now.</summary>
    public static T Take<T>(AuthoredReadAhead ahead, ResourceLoader assets, string path) where T : class =>
        ahead != null ? ahead.Take<T>(assets, path) : AuthoredAssets.Read<T>(assets, path);
}
