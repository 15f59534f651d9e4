using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// Base of everything a canvas draws: a colour, a cross-fade tint (what selectables animate, apart from the colour
/// the code sets), and whether it catches the pointer. Subclasses draw through <see cref="OnDraw"/>.
/// </summary>
public abstract class Graphic : Component, IRectTransformListener
{
    private Color _color = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private double _tintStart;
    private float _tintDuration;
    private bool _tintUnscaled;
    private bool _raycastTarget = true;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>Whether the pointer can hit this graphic (alpha does not matter).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            GameObject?.Runtime.TreeChanged();
        }
    }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    /// <summary>The nearest enabled canvas at or above the object.</summary>
    public Canvas Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>The cross-fade tint now; the drawn colour is <see cref="Color"/> times this.</summary>
    public Color Tint
    {
        get
        {
            if (_tintDuration <= 0 || Runtime == null) return _tintTo;
            float t = (float)((Now() - _tintStart) / _tintDuration);
            return t >= 1 ? _tintTo : Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>The colour drawn before canvas-group alpha.</summary>
    public Color DrawColor => _color * Tint;

    /// <summary>Fades the tint to a colour over some seconds (0 for at once); alpha and colour can be left alone.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        var current = Tint;
        var to = new Color(useRgb ? target.R : current.R, useRgb ? target.G : current.G, useRgb ? target.B : current.B, useAlpha ? target.A : current.A);
        _tintFrom = current;
        _tintTo = to;
        _tintUnscaled = ignoreTimeScale;
        _tintDuration = Math.Max(0, duration);
        _tintStart = Runtime == null ? 0 : Now();
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1, 1, 1, alpha), duration, ignoreTimeScale, useAlpha: true, useRgb: false);

    /// <summary>Asks the layout above this graphic to run again (its preferred size changed).</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    internal void DrawInternal(UIDrawContext context) => OnDraw(context);

    /// <summary>Adds what the graphic shows to the draw list, in its local space.</summary>
    protected abstract void OnDraw(UIDrawContext context);

    /// <summary>Whether a world point lies on the graphic (its rectangle).</summary>
    protected internal virtual bool ContainsWorld(Vector3 world)
    {
        var rt = RectTransform;
        if (!rt.IsInvertible) return false;
        return rt.ContainsWorldPoint(world);
    }

    protected virtual void OnColorChanged() { }

    protected virtual void OnRectTransformDimensionsChange() { }

    protected virtual void OnTransformChildrenChanged() { }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => SetLayoutDirty();

    protected override void OnDisabled() => SetLayoutDirty();

    void IRectTransformListener.OnRectTransformDimensionsChange() => OnRectTransformDimensionsChange();

    void IRectTransformListener.OnTransformChildrenChanged() => OnTransformChildrenChanged();

    private double Now() => _tintUnscaled ? Runtime.Time.UnscaledTime : Runtime.Time.Time;
}
