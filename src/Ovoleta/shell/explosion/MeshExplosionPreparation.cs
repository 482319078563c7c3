using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// What exploding one mesh needs, worked out once per source mesh: every triangle as six vertices (its
/// front, then its back in reverse corner order), its centre and its flight direction; for the physical
/// kind also one small mesh per triangle with the rotation that stands it in place.
/// </summary>
public sealed record MeshExplosionPreparation
{
    /// <summary>The visual explosion's mesh, back slots still empty; null for the physical kind.</summary>
    public Mesh? startMesh;
    /// <summary>Per triangle, the way it flies: unit length, or zero.</summary>
    public Vector3[] triangleNormals = Array.Empty<Vector3>();
    /// <summary>Per triangle, its centre in the mesh's space.</summary>
    public Vector3[] triangleCentroids = Array.Empty<Vector3>();
    public int totalFrontTriangles;
    /// <summary>One six-vertex mesh per triangle, its face turned up and its centre at the origin; physical kind only.</summary>
    public Mesh[]? physicsMeshes;
    /// <summary>Per piece, the rotation from the up axis onto its face; physical kind only.</summary>
    public Quaternion[]? rotations;
    /// <summary>Source triangles per sub-mesh; physical kind only.</summary>
    public int[]? frontMeshTrianglesPerSubMesh;
}
