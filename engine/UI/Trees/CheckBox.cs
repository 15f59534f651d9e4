using System.Numerics;

namespace Kestrune.Engine.UI.Trees;

/// <summary>A toggle: a square "Background" at the left with its "Checkmark", and a translated "Label" beside it.</summary>
public sealed class CheckBox : Node
{
    public CheckBox()
    {
    }

    public CheckBox(string key) => Key = key;

    public string Key { get; set; }

    public bool IsOn { get; set; }

    /// <summary>Side of the square; the theme's small button height when unset.</summary>
    public float BoxSize { get; set; }

    public TextRole Role { get; set; } = TextRole.Body;

    public float FontSize { get; set; }

    protected override string DefaultName => "toggle";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var theme = builder.Theme;
        float side = BoxSize > 0 ? BoxSize : theme.ButtonHeightSmall;
        var box = new GameObject("Background", go.Transform, rectTransform: true);
        Trees.Place.At(0, 0.5f, side, side).Apply(box.RectTransform);
        var face = box.AddComponent<UIImage>();
        face.Color = theme.InputFace;
        UsePlate(face, builder, Plates.PlateRole.Input);
        var check = new GameObject("Checkmark", box.Transform, rectTransform: true);
        Trees.Place.Center(side * 0.6f, side * 0.6f).Apply(check.RectTransform);
        var mark = check.AddComponent<UIImage>();
        mark.Color = theme.Accent;
        mark.RaycastTarget = false;
        mark.Plate = theme.Plate(Plates.PlateRole.Fill);
        new Text(Key) { Name = "Label", Role = Role, FontSize = FontSize, Place = Trees.Place.Inset(side * 1.25f, 0, 0, 0), Wrap = false }
            .Build(builder, go.Transform);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = mark;
        toggle.GraphicTransition = Toggle.ToggleTransition.None;
        toggle.IsOn = IsOn;
    }
}
