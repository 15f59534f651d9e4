namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// The root of a screen: an object named after the panel type (unless named) carrying the panel component
/// <typeparamref name="T"/>, whose <see cref="UiAttribute"/> fields are bound to the tree below it.
/// </summary>
public sealed class Panel<T> : Node where T : Component, new()
{
    /// <summary>A background fill; none when unset.</summary>
    public Color? Color { get; set; }

    protected override string DefaultName => typeof(T).Name;

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        if (Color is { } fill) go.AddComponent<UIImage>().Color = fill;
        go.AddComponent<T>();
    }
}
