namespace Kestrune.Engine.UI;

/// <summary>The combined effect of the canvas groups over an object.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Default = new(1, true, true);
}
