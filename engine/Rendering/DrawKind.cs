namespace Kestrune.Engine.Rendering;

public enum DrawKind
{
    Quad,
    Text,
    /// <summary>Restrict later commands to <see cref="DrawCommand.Clip"/> (within any outer clip).</summary>
    PushClip,
    PopClip,
    /// <summary>Triangles of <see cref="DrawCommand.Vertices"/>, three vertices each, textured by the image or plain.</summary>
    Triangles,
}
