namespace Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with the object's world matrix: one command
/// per sub-mesh, sub-mesh i in material i. A sub-mesh without a material is not drawn. The renderer's
/// <see cref="Renderer.color"/> tints the material's colour, for one object's fade without a material of its own.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Material?[] sharedMaterials = Array.Empty<Material?>();

    /// <summary>Kept for the scenes and copies that set it; the backend draws no shadows.</summary>
    public bool receiveShadows = true;

    private readonly List<Material> _own = new();

    /// <summary>The first material. Materials are shared: this is no per-object copy.</summary>
    public Material? sharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new[] { value };
            else sharedMaterials[0] = value;
        }
    }

    public Material? material
    {
        get => sharedMaterial;
        set => sharedMaterial = value;
    }

    /// <summary>
    /// This renderer's own copies of its materials, one per slot: each slot that still holds a shared
    /// material gets a copy made for this renderer, put in <see cref="sharedMaterials"/>; copies made
    /// before stay. Changing them (a fade, say) changes only this renderer.
    /// </summary>
    public Material?[] OwnMaterials()
    {
        Material?[]? changed = null;
        for (int i = 0; i < sharedMaterials.Length; i++)
        {
            var m = sharedMaterials[i];
            if (m == null || _own.Contains(m)) continue;
            // A new array: the old one may be another renderer's too.
            changed ??= (Material?[])sharedMaterials.Clone();
            var copy = new Material(m);
            _own.Add(copy);
            changed[i] = copy;
        }
        if (changed != null) sharedMaterials = changed;
        return sharedMaterials;
    }

    /// <summary>The box around the mesh in world space, or an empty box at the object without a mesh.</summary>
    public override Bounds bounds
    {
        get
        {
            var mesh = gameObject.GetComponent<MeshFilter>()?.sharedMesh;
            return mesh == null ? new Bounds(transform.position, System.Numerics.Vector3.Zero) : mesh.bounds.Transformed(transform.localToWorldMatrix);
        }
    }

    protected internal override void Collect(CameraPass pass)
    {
        var mesh = gameObject.GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh == null || mesh.vertexCount == 0) return;
        var world = transform.localToWorldMatrix;
        float order = OrderKey;
        for (int i = 0; i < mesh.subMeshCount && i < sharedMaterials.Length; i++)
        {
            var material = sharedMaterials[i];
            if (material == null || mesh.GetTriangles(i).Length == 0) continue;
            pass.Commands.Add(new DrawCommand
            {
                Kind = DrawKind.Mesh,
                Mesh = mesh,
                SubMesh = i,
                Material = material,
                Texture = material.shader.textured ? material.mainTexture : null,
                Color = material.color * color,
                World = world,
                AlphaBlend = material.shader.blend != ShaderBlend.Opaque,
                Order = order,
            });
        }
    }
}
