namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// Binds a field to the element at a path below the component's own object ("header/close"), once the tree is built.
/// The field's type says what is taken: the object, its transform, or a component of that type on it. A path with
/// <see cref="Index"/> in it ("stars/star{0}/fill") binds an array or list field to the elements numbered from 0:
/// the first <see cref="Count"/> of them, or when no count is given every one up to the first number missing.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UiAttribute(string path) : Attribute
{
    /// <summary>Where the number goes in the path of a list's elements.</summary>
    public const string Index = "{0}";

    public string Path { get; } = path;

    /// <summary>How many numbered elements a list takes; 0 takes every one there is.</summary>
    public int Count { get; set; }

    /// <summary>
    /// Another bound field of the component, whose element the path starts at: a named part of the tree, so the
    /// path to it is written once ("keys/yes" under the field bound to "plate/pages/menu/confirm/plate").
    /// </summary>
    public string Under { get; set; }

    /// <summary>The element may be missing, for a part only some trees of the component have; the field is then left as it is.</summary>
    public bool MayBeMissing { get; set; }
}
