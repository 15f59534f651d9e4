namespace Kestrune.Engine.Resources;

/// <summary>Object templates by asset path: each path has a builder that makes a fresh copy.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<object>> _builders = new(StringComparer.Ordinal);
    private readonly IEngineLog _log;

    /// <summary>A registry that reports missing templates to the log.</summary>
    public TemplateRegistry(IEngineLog log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>Adds the builder of a path; a path takes one builder only.</summary>
    public void Register(string path, Func<object> builder)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A template needs a path.", nameof(path));
        if (builder == null) throw new ArgumentNullException(nameof(builder));
        if (!_builders.TryAdd(path, builder)) throw new InvalidOperationException("A template is already registered under '" + path + "'.");
    }

    /// <summary>Whether a template is registered under the path.</summary>
    public bool Contains(string path) => path != null && _builders.ContainsKey(path);

    /// <summary>A fresh copy of the template, or null (with one warning) when the path has none.</summary>
    public object Instantiate(string path)
    {
        if (path != null && _builders.TryGetValue(path, out var builder)) return builder();
        _log.Warning("Template '" + path + "' not found: nothing is registered under that path.");
        return null;
    }

    /// <summary>A fresh copy as <typeparamref name="T"/>, or null (with one warning) when the path has none or holds another kind of object.</summary>
    public T Instantiate<T>(string path) where T : class
    {
        var copy = Instantiate(path);
        if (copy == null || copy is T) return (T)copy;
        _log.Warning("Template '" + path + "' makes a " + copy.GetType().Name + ", not a " + typeof(T).Name + ".");
        return null;
    }
}
