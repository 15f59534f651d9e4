namespace Kestrune.Engine.UI.Trees;

/// <summary>Marks an element drawn past its parent's edges on purpose (a slider's handle, a badge on a corner); layout checks let it.</summary>
public sealed class Overhang : Component;
