namespace Kestrune.Engine.UI;

/// <summary>
/// Something with a minimum, preferred and flexible size for layout groups and fitters. A negative value means
/// "no opinion". The two calculate calls run before the sizes are read, horizontal first (children before parents).
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
