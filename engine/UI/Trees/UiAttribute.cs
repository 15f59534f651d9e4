namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// Binds a field to the element at a path below the component's own object ("header/close"), once the tree is built.
/// The field's type says what is taken: the object, its transform, or a component of that type on it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UiAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
