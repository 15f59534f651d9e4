namespace Kestrune.Engine.UI.Trees;

/// <summary>Size in canvas units and weight of one text role.</summary>
public readonly record struct TextLook(float Size, bool Bold);
