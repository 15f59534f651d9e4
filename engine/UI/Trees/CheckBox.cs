using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A toggle drawn as a switch: a recessed "Background" track at the left (at the right when it has no label) with a
/// white knob, the deep "Checkmark" face shown while on with the knob moved to its right end, and a translated
/// "Label" beside it. A switch that cannot be changed greys and shows a lock on its knob.
/// </summary>
public sealed class CheckBox : Node
{
    public CheckBox()
    {
    }

    public CheckBox(string key) => Key = key;

    public string Key { get; set; }

    public bool IsOn { get; set; }

    /// <summary>The switch's height is this times 0.84 and its width 1.6 times it; the theme's small button height when unset.</summary>
    public float BoxSize { get; set; }

    public TextRole Role { get; set; } = TextRole.Body;

    public float FontSize { get; set; }

    protected override string DefaultName => "toggle";

    /// <summary>The switch's size for a box size.</summary>
    public static (float Width, float Height) SwitchSize(float side) => (side * 1.6f, side * 0.84f);

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var theme = builder.Theme;
        var (width, height) = SwitchSize(BoxSize > 0 ? BoxSize : theme.ButtonHeightSmall);
        bool labelled = !string.IsNullOrEmpty(Key);
        // A switch on its own keeps inside the width it is given.
        if (!labelled && Width > 0 && Width < width) (width, height) = (Width, height * Width / width);
        var track = new GameObject("Background", go.Transform, rectTransform: true);
        Trees.Place.At(labelled ? 0 : 1, 0.5f, width, height).Apply(track.RectTransform);
        var face = track.AddComponent<UIImage>();
        face.Color = theme.Well;
        UsePlate(face, builder, PlateRole.Track);
        var on = new GameObject("Checkmark", track.Transform, rectTransform: true);
        Trees.Place.Fill.Apply(on.RectTransform);
        var deep = on.AddComponent<UIImage>();
        deep.Color = theme.AccentDeep;
        deep.RaycastTarget = false;
        deep.Plate = theme.Plate(PlateRole.Badge);
        float knob = height - 2 * SwitchLook.Inset;
        new Box
        {
            Name = "knob", Color = theme.InputFace, Plate = PlateRole.Badge, CatchesPointer = false, Place = Trees.Place.At(0, 0.5f, knob, knob, SwitchLook.Inset),
            Children = { new Mark { Name = LockedMark.LockName, Kind = MarkKind.Lock, Color = theme.InkFaint, Active = false, Place = Trees.Place.Inset(knob * 0.22f) } },
        }.Build(builder, track.Transform);
        var room = labelled ? Trees.Place.Inset(width + 10, 0, 0, 0) : Trees.Place.At(0, 0.5f, 0, 0);
        new Text(Key) { Name = "Label", Role = Role, FontSize = FontSize, Place = room, Wrap = false }.Build(builder, go.Transform);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = deep;
        toggle.GraphicTransition = Toggle.ToggleTransition.None;
        toggle.IsOn = IsOn;
        go.AddComponent<SwitchLook>();
        go.AddComponent<LockedMark>().Path = SwitchLook.KnobPath + "/" + LockedMark.LockName;
    }
}
