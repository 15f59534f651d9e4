/*
 * Changing a fit mode, enabling, disabling or a dimension change only marks the rectangle for a
 * layout rebuild; the size itself is written when SetLayoutHorizontal or SetLayoutVertical runs,
 * each passing its own axis to Fit.
 */
namespace Kestrune.Engine.UI;

/// <summary>Sizes its own rectangle to its layout size (minimum or preferred) along either axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, IRectTransformListener
{
    private FitMode _horizontal = FitMode.Unconstrained;
    private FitMode _vertical = FitMode.Unconstrained;

    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            if (_horizontal == value) return;
            _horizontal = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            if (_vertical == value) return;
            _vertical = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontal);

    public void SetLayoutVertical() => Fit(1, _vertical);

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => SetDirty();

    protected override void OnDisabled() => SetDirty();

    void IRectTransformListener.OnRectTransformDimensionsChange() => SetDirty();

    void IRectTransformListener.OnTransformChildrenChanged() { }

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has, so switching back to this mode does not
        // restore an earlier size.
        if (mode == FitMode.Unconstrained) return;
        var rt = GameObject.EnsureRectTransform();
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // The axis number is cast straight to the enum, so 0 (horizontal) and 1 (vertical) must
        // match the values of RectTransform.Axis.
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    private void SetDirty()
    {
        // A mode set while there is no object is just stored; OnEnabled marks the rectangle later.
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(GameObject.EnsureRectTransform());
    }
}
