namespace Kestrune.Engine.UI;

/// <summary>A component told by the rect transform on its object when its rectangle or its children change.</summary>
internal interface IRectTransformListener
{
    void OnRectTransformDimensionsChange();

    void OnTransformChildrenChanged();
}
