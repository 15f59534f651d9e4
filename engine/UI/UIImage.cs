using System.Numerics;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI;

/// <summary>
/// A sprite, or a plain colour without one, drawn over the object's rectangle: stretched (simple, optionally keeping
/// the sprite's aspect), nine-sliced by the sprite's border, or filled to a fraction horizontally, vertically or
/// around the centre (radial fill is drawn as thin vertical strips, exact to a strip's width).
/// </summary>
public sealed class UIImage : Graphic, ILayoutElement
{
    private const int RadialStrips = 32;

    private Sprite _sprite;
    private ImageType _type = ImageType.Simple;
    private float _fillAmount = 1;

    public enum ImageType
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        /// <summary>Around the centre from <see cref="FillOrigin"/>: 0 bottom, 1 right, 2 top, 3 left.</summary>
        Radial360,
    }

    public Sprite Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetLayoutDirty();
        }
    }

    public FillMethod Method { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial see the method.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Radial fill turns clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images draw their middle patch.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Drawn as this plate of the theme's, in place of a flat rectangle, while it shows no sprite.</summary>
    public PlateShape Plate { get; set; }

    /// <summary>The state of the control this is the face of, as its plate shows it.</summary>
    public SelectionState ShownState { get; private set; }

    // A control's face shows its states by the plate itself rather than by the control's tint.
    private bool _stateShown;

    /// <summary>Scales a sliced sprite's border.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public float MinWidth => _type == ImageType.Sliced && _sprite != null ? (_sprite.Border.X + _sprite.Border.Z) * UnitsPerPixel : 0;
    public float MinHeight => _type == ImageType.Sliced && _sprite != null ? (_sprite.Border.Y + _sprite.Border.W) * UnitsPerPixel : 0;
    public float PreferredWidth => _sprite == null ? 0 : _type == ImageType.Sliced ? MinWidth : _sprite.Region.Width * UnitsPerPixel;
    public float PreferredHeight => _sprite == null ? 0 : _type == ImageType.Sliced ? MinHeight : _sprite.Region.Height * UnitsPerPixel;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>Canvas units per sprite pixel (100 pixels per unit make one unit a pixel).</summary>
    private float UnitsPerPixel => _sprite == null ? 1 : 100f / _sprite.PixelsPerUnit;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Sizes the rectangle to the sprite's size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, _sprite.Region.Width * UnitsPerPixel);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _sprite.Region.Height * UnitsPerPixel);
    }

    /// <summary>Takes the state of the control this is the face of.</summary>
    public void ShowState(SelectionState state)
    {
        ShownState = state;
        _stateShown = true;
    }

    protected override void OnDraw(UIDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (Plate != null && _sprite == null)
        {
            if (_type == ImageType.Filled && Method == FillMethod.Horizontal)
            {
                float w = rect.Width * _fillAmount;
                rect = new Rect(FillOrigin == 1 ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
            }
            else if (_type == ImageType.Filled && Method == FillMethod.Vertical)
            {
                float h = rect.Height * _fillAmount;
                rect = new Rect(rect.X, FillOrigin == 1 ? rect.YMax - h : rect.Y, rect.Width, h);
            }
            PlateDrawer.Draw(context, rect, _stateShown ? Color : DrawColor, Plate, _stateShown ? ShownState : SelectionState.Normal);
            return;
        }
        var color = DrawColor;
        switch (_type)
        {
            case ImageType.Sliced when _sprite != null && _sprite.Border != Vector4.Zero:
                DrawSliced(context, rect, color);
                break;
            case ImageType.Filled:
                DrawFilled(context, Fitted(rect), color);
                break;
            default:
                Patch(context, Fitted(rect), 0, 0, 1, 1, color);
                break;
        }
    }

    /// <summary>The rectangle, shrunk to the sprite's aspect about the pivot when asked.</summary>
    private Rect Fitted(Rect rect)
    {
        if (!PreserveAspect || _sprite == null || _sprite.Region.Height <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = _sprite.Region.Width / _sprite.Region.Height;
        float rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    /// <summary>Draws the part of a destination rectangle between fractions (u from the left, v from the bottom).</summary>
    private void Patch(UIDrawContext context, Rect dest, float u0, float v0, float u1, float v1, Color color)
    {
        if (u1 <= u0 || v1 <= v0) return;
        var local = new Rect(dest.X + dest.Width * u0, dest.Y + dest.Height * v0, dest.Width * (u1 - u0), dest.Height * (v1 - v0));
        context.AddQuad(local, _sprite?.Image, Source(u0, v0, u1, v1), color);
    }

    /// <summary>The sprite region between fractions, in image pixels (origin top left).</summary>
    private Rect Source(float u0, float v0, float u1, float v1)
    {
        if (_sprite == null) return default;
        var r = _sprite.Region;
        return new Rect(r.X + r.Width * u0, r.Y + r.Height * (1 - v1), r.Width * (u1 - u0), r.Height * (v1 - v0));
    }

    private void DrawSliced(UIDrawContext context, Rect rect, Color color)
    {
        var region = _sprite.Region;
        var border = _sprite.Border;
        float scale = UnitsPerPixel * PixelsPerUnitMultiplier;
        // Borders in local units, shrunk together when the rectangle is smaller than they are.
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;
        float fx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1;
        float fy = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1;
        left *= fx; right *= fx; bottom *= fy; top *= fy;
        float[] xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        float[] ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        // Source patches in image pixels (rows top down), from the bottom row up like the destination.
        float[] px = [region.XMin, region.XMin + border.X, region.XMax - border.Z, region.XMax];
        float[] py = [region.YMax, region.YMax - border.Y, region.YMin + border.W, region.YMin];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var local = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                if (local.Width <= 0 || local.Height <= 0) continue;
                var source = Rect.FromMinMax(new Vector2(px[col], py[row + 1]), new Vector2(px[col + 1], py[row]));
                context.AddQuad(local, _sprite.Image, source, color);
            }
        }
    }

    private void DrawFilled(UIDrawContext context, Rect rect, Color color)
    {
        float f = _fillAmount;
        if (f <= 0) return;
        switch (Method)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) Patch(context, rect, 1 - f, 0, 1, 1, color);
                else Patch(context, rect, 0, 0, f, 1, color);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) Patch(context, rect, 0, 1 - f, 1, 1, color);
                else Patch(context, rect, 0, 0, 1, f, color);
                break;
            default:
                if (f >= 1) Patch(context, rect, 0, 0, 1, 1, color);
                else DrawRadial(context, rect, f, color);
                break;
        }
    }

    /// <summary>
    /// Radial fill as vertical strips: along a strip's centre line the swept angle changes monotonically except where
    /// the origin ray crosses it, so each side of that crossing is filled over one interval, found by bisection.
    /// </summary>
    private void DrawRadial(UIDrawContext context, Rect rect, float fill, Color color)
    {
        var origin = (FillOrigin & 3) switch
        {
            1 => new Vector2(1, 0),
            2 => new Vector2(0, 1),
            3 => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
        float limit = fill * MathF.Tau;
        var pieces = new List<(float, float)>(2);
        for (int i = 0; i < RadialStrips; i++)
        {
            float u0 = i / (float)RadialStrips, u1 = (i + 1) / (float)RadialStrips;
            float dx = (u0 + u1) / 2 - 0.5f;
            pieces.Clear();
            // A horizontal origin ray crosses this strip's line at the centre height when it points the strip's way.
            if (origin.Y == 0 && MathF.Sign(dx) == MathF.Sign(origin.X))
            {
                pieces.Add((0, 0.5f));
                pieces.Add((0.5f, 1));
            }
            else pieces.Add((0, 1));
            foreach (var (a, b) in pieces)
            {
                var (v0, v1) = FilledInterval(origin, dx, a, b, limit);
                if (v1 > v0) Patch(context, rect, u0, v0, u1, v1, color);
            }
        }
    }

    private (float, float) FilledInterval(Vector2 origin, float dx, float a, float b, float limit)
    {
        const float inside = 1e-4f;
        bool atA = SweptAngle(origin, dx, a + inside) <= limit;
        bool atB = SweptAngle(origin, dx, b - inside) <= limit;
        if (atA && atB) return (a, b);
        if (!atA && !atB) return (0, 0);
        float lo = a, hi = b;
        for (int k = 0; k < 20; k++)
        {
            float mid = (lo + hi) / 2;
            bool filled = SweptAngle(origin, dx, mid) <= limit;
            if (filled == atA) lo = mid;
            else hi = mid;
        }
        return atA ? (a, lo) : (hi, b);
    }

    /// <summary>The angle from the origin direction to a point (fractions of the rectangle), in the fill's sense.</summary>
    private float SweptAngle(Vector2 origin, float dx, float v)
    {
        var d = new Vector2(dx, v - 0.5f);
        float ccw = MathF.Atan2(origin.X * d.Y - origin.Y * d.X, Vector2.Dot(origin, d));
        float angle = FillClockwise ? -ccw : ccw;
        return angle < 0 ? angle + MathF.Tau : angle;
    }
}
