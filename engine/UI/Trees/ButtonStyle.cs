namespace Kestrune.Engine.UI.Trees;

/// <summary>The button variants; the theme gives each a face and a label colour.</summary>
public enum ButtonStyle
{
    Secondary,
    Primary,
    Accent,
    Danger,
}
