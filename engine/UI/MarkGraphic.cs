using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI;

/// <summary>A glyph the plates draw (a check, a lock, a plus, a cross, an arrow) in its colour, over an optional edge of another; it lets clicks through.</summary>
public sealed class MarkGraphic : Graphic
{
    /// <summary>Room between a label's last letter and a mark that follows it, as a share of the label's size.</summary>
    public const float GapAfterLabel = 0.45f;

    public MarkKind Kind { get; set; }

    /// <summary>A wider copy under the glyph, as white marks on a bright face carry; none when unset.</summary>
    public Color? Edge { get; set; }

    /// <summary>
    /// A label the glyph follows on its line, in the same place as the glyph: it is drawn just after the label's last
    /// letter at the label's size and colour, and lifts and sinks with the label's key.
    /// </summary>
    public TextGraphic After { get; set; }

    /// <summary>The key face the glyph lies on, whose lift on hover and sink when pressed it follows; none for a still glyph.</summary>
    public UIImage OnFace { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected override void OnDraw(UIDrawContext context)
    {
        if (After == null)
        {
            var own = RectTransform.Rect;
            var moved = ShiftOn(OnFace);
            PlateDrawer.DrawMark(context, own with { X = own.X + moved.X, Y = own.Y + moved.Y }, Kind, DrawColor, Edge);
            return;
        }
        // A text that draws through a child of its own (hidden itself) is measured and coloured by that child.
        var label = After.Color.A > 0 ? After : After.GameObject.GetComponentInChildren<UIText>() ?? After;
        if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Text)) return;
        var rect = RectTransform.Rect;
        float size = label.FontSize;
        float width = label.MeasureLineWidth(label.Text);
        float end = rect.XMin + (rect.Width - width) * label.HorizontalAlignmentFactor + width;
        var face = After.StrokeFace;
        var shift = ShiftOn(face);
        var colour = label.DrawColor;
        bool edged = face is { Plate: { } } && face.ShownState != SelectionState.Disabled && 0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B > 0.8f;
        var glyph = new Rect(end + size * GapAfterLabel + shift.X, rect.Y + (rect.Height - size) / 2 + shift.Y, size, size);
        PlateDrawer.DrawMark(context, glyph, Kind, colour, edged ? face.Plate.Look.LineFor(face.Color) : Edge);
    }

    private static System.Numerics.Vector2 ShiftOn(UIImage face) =>
        face is { Plate: { } plate } ? PlateDrawer.Shift(plate, face.ShownState) : System.Numerics.Vector2.Zero;
}
