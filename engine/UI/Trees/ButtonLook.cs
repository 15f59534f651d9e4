namespace Kestrune.Engine.UI.Trees;

/// <summary>Face and label colour of one button variant.</summary>
public readonly record struct ButtonLook(Color Face, Color Text);
