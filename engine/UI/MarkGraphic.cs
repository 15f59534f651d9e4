using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI;

/// <summary>A glyph the plates draw (a check, a lock, a plus) in its colour, over an optional edge of another; it lets clicks through.</summary>
public sealed class MarkGraphic : Graphic
{
    public MarkKind Kind { get; set; }

    /// <summary>A wider copy under the glyph, as white marks on a bright face carry; none when unset.</summary>
    public Color? Edge { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected override void OnDraw(UIDrawContext context) => PlateDrawer.DrawMark(context, RectTransform.Rect, Kind, DrawColor, Edge);
}
