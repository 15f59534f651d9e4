namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// The root of a screen: an object named after the panel type (unless named) carrying the panel component, whose
/// <see cref="UiAttribute"/> fields are bound to the tree below it. <see cref="Panel{T}"/> names the type in code.
/// </summary>
public class Panel : Node
{
    public Panel(Type component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!typeof(Component).IsAssignableFrom(component)) throw new ArgumentException(component.Name + " is not a component.", nameof(component));
        Component = component;
    }

    /// <summary>The panel component's type.</summary>
    public Type Component { get; }

    /// <summary>A background fill; none when unset.</summary>
    public Color? Color { get; set; }

    protected override string DefaultName => Component.Name;

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        if (Color is { } fill)
        {
            var face = go.AddComponent<UIImage>();
            face.Color = fill;
            // A see-through fill is a dim or a wash, not a plate.
            UsePlate(face, builder, fill.A >= 0.99f ? Plates.PlateRole.Panel : null);
        }
        go.AddComponent(Component);
    }
}
