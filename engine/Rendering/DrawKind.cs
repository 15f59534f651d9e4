namespace Kestrune.Engine.Rendering;

public enum DrawKind
{
    Quad,
    Text,
    /// <summary>Restrict later commands to <see cref="DrawCommand.Clip"/> (within any outer clip).</summary>
    PushClip,
    PopClip,
}
