using Kestrune.Engine;

namespace Cartridge.Tests.Common;

/// <summary>
/// What a screen-script step acts on: a scene path, or an element a panel binds (its object, transform or a component
/// on it), so a test names a node the way the panel does and a renamed node breaks the build, not the test.
/// </summary>
public readonly struct ScreenElement
{
    private ScreenElement(string path, GameObject bound)
    {
        Path = path;
        Bound = bound;
    }

    /// <summary>The scene path, when the element is given by path; else null.</summary>
    public string Path { get; }

    /// <summary>The object, when the element is given as one; null for a path or for a field that is not bound.</summary>
    public GameObject Bound { get; }

    public bool IsPath => Path != null;

    public static implicit operator ScreenElement(string path) => new(path ?? throw new ArgumentNullException(nameof(path)), null);

    public static implicit operator ScreenElement(GameObject element) => new(null, element);

    public static implicit operator ScreenElement(Component element) => new(null, element?.GameObject);

    /// <summary>How a step names the element: the quoted path, or the expression that gave the object.</summary>
    public string Describe(string expression) => IsPath ? "\"" + Path + "\"" : expression ?? (Bound is null ? "null" : Bound.Name);
}
