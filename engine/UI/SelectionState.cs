namespace Kestrune.Engine.UI;

public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>The button went down on it and has not come up.</summary>
    Pressed,
    /// <summary>It has keyboard focus.</summary>
    Selected,
    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,
}
