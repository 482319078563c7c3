/*
 * Start gives the object its own copy of the mesh, so others sharing the first one keep their
 * shape, and Update rewrites that copy from the resting corners.
 */
using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>Gives its object a mesh of its own and moves its corners in and out every frame.</summary>
internal sealed class Breather : Component
{
    private Mesh? _mesh;
    private Vector3[] _rest = Array.Empty<Vector3>();

    protected override void Start()
    {
        var filter = gameObject.GetComponent<MeshFilter>()!;
        var shared = filter.sharedMesh!;
        _rest = shared.vertices;
        _mesh = new Mesh("Breathing " + name) { vertices = (Vector3[])_rest.Clone(), normals = shared.normals };
        _mesh.triangles = shared.triangles;
        _mesh.RecalculateBounds();
        filter.sharedMesh = _mesh;
    }

    protected override void Update()
    {
        if (_mesh == null) return;
        var v = _mesh.vertices;
        // The factor swings between 0.75 and 1.25, with the x position shifting the phase so that
        // neighbours differ.
        float k = 1 + 0.25f * MathF.Sin(Time.time * 4 + transform.position.X);
        // Scaled from the resting corners, not the last frame's, so the changes never pile up.
        for (int i = 0; i < v.Length; i++) v[i] = _rest[i] * k;
        _mesh.MarkModified();
    }
}
