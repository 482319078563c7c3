using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Explodes its object's mesh into its triangles, which fly apart, spin and fade out: either as one
/// animated mesh (<see cref="ExplosionType.Visual"/>) or as one physical body per triangle. The mesh is
/// prepared once before the first frame, and once per source mesh for the whole run through a shared
/// cache, so that an explosion itself only copies.
/// </summary>
public sealed partial class BVBasicMeshExploder : Component
{
    public ExplosionType type = ExplosionType.Visual;
    /// <summary>Outward speed range, units per second.</summary>
    public float minSpeed = 1, maxSpeed = 5;
    /// <summary>Spin range, degrees per second.</summary>
    public float minRotationSpeed = 90, maxRotationSpeed = 360;
    /// <summary>Seconds before the fading starts, and seconds of fading; a fade time of 0 keeps the pieces for good.</summary>
    public float fadeWaitTime = 0.5f, fadeTime = 2;
    /// <summary>Visual pieces fall under the scene's gravity.</summary>
    public bool useGravity;
    /// <summary>Thickness of each physical piece's box collider, units.</summary>
    public float colliderThickness = 0.125f;
    /// <summary>Pieces fly along their face normals instead of away from the centre.</summary>
    public bool useNormals;
    /// <summary>Visual pieces fly away from the mesh's bounds centre instead of its origin.</summary>
    public bool useMeshBoundsCenter;
    /// <summary>The materials fade as they are; no shader is swapped for a see-through one.</summary>
    public bool shadersAlreadyHandleTransparency;

    /// <summary>This exploder's prepared mesh; null until prepared, and when the mesh can't be exploded.</summary>
    public MeshExplosionPreparation? preparation;

    /// <summary>
    /// Source mesh to its prepared record, shared by every exploder of the run and never emptied.
    /// Concurrent because test hosts run side by side on several threads; the app itself only uses it
    /// from its main thread.
    /// </summary>
    private static readonly ConcurrentDictionary<Mesh, MeshExplosionPreparation> Cache = new();

    public string ComponentName => nameof(BVBasicMeshExploder);

    protected override void Start() => PrepareMesh(useCache: true);

    /// <summary>
    /// Makes the explosion at this object's place and returns the visual explosion's object; the
    /// physical kind returns null, as does a mesh that could not be prepared.
    /// </summary>
    public GameObject? Explode()
    {
        var p = preparation;
        if (p == null) return null;
        string pieceName = name + " (Mesh Explosion)";
        if (type == ExplosionType.Visual)
        {
            if (p.startMesh == null) return null;
            var piece = SetUpPiece(pieceName, fade: true);
            piece.AddComponent<BVBasicMeshExplosion>().Go(p, minSpeed, maxSpeed, minRotationSpeed, maxRotationSpeed, useGravity);
            return piece;
        }
        if (p.physicsMeshes != null) ExplodePhysically(p, pieceName);
        return null;
    }

    private void ExplodePhysically(MeshExplosionPreparation p, string pieceName)
    {
        var materials = GetComponent<MeshRenderer>()?.OwnMaterials() ?? Array.Empty<Material?>();
        var perSubMesh = p.frontMeshTrianglesPerSubMesh ?? new[] { p.physicsMeshes!.Length };
        var rotation = transform.rotation;
        var position = transform.position;
        int subMesh = 0, leftInSubMesh = perSubMesh.Length > 0 ? perSubMesh[0] : 0;
        for (int i = 0; i < p.physicsMeshes!.Length; i++)
        {
            bool first = false;
            while (leftInSubMesh == 0 && subMesh + 1 < perSubMesh.Length)
            {
                leftInSubMesh = perSubMesh[++subMesh];
                first = true;
            }
            first |= i == 0;
            leftInSubMesh--;
            var material = subMesh < materials.Length ? materials[subMesh] : null;

            // The first piece of a sub-mesh fades the material that all its pieces share; the others go with it.
            var piece = SetUpPiece(pieceName, fade: first);
            if (first && piece.GetComponent<Fade>() is { } fade && material != null) fade.materials = new List<Material> { material };
            if (!first && fadeTime != 0) piece.AddComponent<DestroyAfterTime>().waitTime = fadeWaitTime + fadeTime;
            piece.GetComponent<MeshRenderer>()!.sharedMaterials = new[] { material };
            piece.transform.position = Vector3.Transform(p.triangleCentroids[i], rotation) + position;
            piece.transform.rotation = rotation * p.rotations![i];
            var mesh = p.physicsMeshes[i];
            piece.GetComponent<MeshFilter>()!.sharedMesh = mesh;

            float spin = minRotationSpeed == maxRotationSpeed ? minRotationSpeed : minRotationSpeed + (maxRotationSpeed - minRotationSpeed) * Random.value;
            var axis = Random.onUnitSphere;
            float speed = minSpeed == maxSpeed ? minSpeed : minSpeed + (maxSpeed - minSpeed) * Random.value;

            var size = mesh.bounds.size;
            var box = piece.AddComponent<BoxCollider>();
            box.size = new Vector3(size.X, colliderThickness, size.Z);
            var body = piece.AddComponent<Rigidbody>();
            // A spin of that many degrees a second about the axis, as the body wants it in radians.
            body.angularVelocity = axis * (spin * MathUtil.Deg2Rad);
            body.velocity = p.triangleNormals[i] * speed;
            // Density 1: the mass is the box's volume.
            float volume = box.size.X * box.size.Y * box.size.Z;
            if (volume > 0) body.mass = volume;
        }
    }

    /// <summary>A new object at this one's place with this renderer's look and, when asked and fading is on, a fade that removes it.</summary>
    private GameObject SetUpPiece(string pieceName, bool fade)
    {
        var piece = Host.CreateObject(pieceName);
        piece.transform.position = transform.position;
        piece.transform.rotation = transform.rotation;
        piece.AddComponent<MeshFilter>();
        var renderer = piece.AddComponent<MeshRenderer>();
        if (GetComponent<MeshRenderer>() is { } own)
        {
            renderer.receiveShadows = own.receiveShadows;
            renderer.sharedMaterials = (Material?[])own.sharedMaterials.Clone();
        }
        if (fadeTime != 0 && fade)
        {
            var f = piece.AddComponent<Fade>();
            f.waitTime = fadeWaitTime;
            f.fadeTime = fadeTime;
            f.replaceShaders = !shadersAlreadyHandleTransparency;
            piece.AddComponent<DestroyOnFadeCompletion>();
        }
        return piece;
    }
}
