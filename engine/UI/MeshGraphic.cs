using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.UI;

/// <summary>
/// A graphic drawn as triangles that a subclass builds in <see cref="OnPopulateMesh"/>, textured by the sprite when
/// there is one. The mesh is built again after <see cref="SetVerticesDirty"/> and when the rectangle changes.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly VertexHelper _mesh = new();
    private bool _dirty = true;

    /// <summary>Textures the mesh (texture coordinates 0..1 span its region); plain colour without one.</summary>
    public Sprite Sprite { get; set; }

    /// <summary>The mesh as last built.</summary>
    public VertexHelper Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh;
        }
    }

    /// <summary>Asks for the mesh to be built again before it is next drawn.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Fills the helper (cleared by the subclass) with the mesh in local coordinates.</summary>
    protected abstract void OnPopulateMesh(VertexHelper vh);

    protected override void OnDraw(UIDrawContext context)
    {
        EnsureMesh();
        context.AddTriangles(_mesh, Sprite, Tint);
    }

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    protected override void OnColorChanged() => SetVerticesDirty();

    private void EnsureMesh()
    {
        if (!_dirty) return;
        _dirty = false;
        OnPopulateMesh(_mesh);
    }
}
