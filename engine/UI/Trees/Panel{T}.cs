namespace Kestrune.Engine.UI.Trees;

/// <summary>The root of a screen carrying the panel component <typeparamref name="T"/>; see <see cref="Panel"/>.</summary>
public sealed class Panel<T>() : Panel(typeof(T)) where T : Component, new();
