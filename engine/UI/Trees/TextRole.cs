namespace Kestrune.Engine.UI.Trees;

/// <summary>The type scale's roles; the theme gives each a size and a weight.</summary>
public enum TextRole
{
    Body,
    Display,
    Heading,
    Title,
    Button,
    Label,
    Caption,
    Hud,
}
