namespace Kestrune.Engine.Rendering;

/// <summary>One draw call: indexed triangles of the batcher's buffers, all textured by one page.</summary>
public readonly record struct DrawBatch(Image Texture, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
