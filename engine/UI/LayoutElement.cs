/*
 * Stores the sizes, priority and opt-out flag that layout code reads through the two interfaces.
 * Every setter goes through Set, which queues a rebuild through SetDirty when the value differs;
 * enabling and disabling queue one too.
 */
namespace Kestrune.Engine.UI;

/// <summary>
/// Overrides the layout sizes of its object (a negative value leaves a size to the object's other elements), or
/// takes the object out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    /// <summary>
    /// At -1 a size has no opinion, so a newly added element overrides no size until one is set.
    /// </summary>
    private float _minWidth = -1, _minHeight = -1;
    private float _preferredWidth = -1, _preferredHeight = -1;
    private float _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Outranks the default 0 of LayoutGroup on the same object: a MinWidth of 50 here beats the
    /// group's, while -1 leaves the group's in force.
    /// </summary>
    private int _priority = 1;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _priority;
        set => Set(ref _priority, value);
    }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => SetDirty();

    /// <summary>
    /// LayoutGroup skips disabled ignorers, so turning this off can bring the object back into its
    /// parent's layout.
    /// </summary>
    protected override void OnDisabled() => SetDirty();

    private void Set<T>(ref T field, T value)
    {
        // Equal values queue no rebuild; this comparer also treats NaN as equal to NaN, unlike ==.
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(GameObject.EnsureRectTransform());
    }
}
