/*
 * Turns the object's mesh into the record that an explosion later copies from. PrepareMesh takes a
 * cached record that fits the explosion kind, or has Build make one and stores it. Build gives
 * each triangle six vertex slots of its own, so that neighbours share no corner and can part. The
 * visual kind fills one large mesh, while the physical kind reuses a six-slot buffer and copies it
 * into a small mesh per triangle. A last pass sets the flight directions. SetBackTriangleVertices
 * also serves BVBasicMeshExplosion, which calls it in each animation step.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

// Turning the object's mesh into explosion data, once per source mesh and kind.
public sealed partial class BVBasicMeshExploder
{
    /// <summary>Vertices a visual explosion mesh may have, below the 16-bit index limit.</summary>
    private const int MaxVisualSlots = 65535;

    /// <summary>Front slots 0 to 2, back slots 3 to 5.</summary>
    private const int Slots = 6;

    /// <summary>
    /// Plain counting order works because the slots already lie in winding order, front then back.
    /// This one array is handed to each piece without a clone, so its contents must stay unchanged.
    /// </summary>
    private static readonly int[] PieceIndices = { 0, 1, 2, 3, 4, 5 };

    /// <summary>
    /// Copies each triangle's front corners into its back slots in reverse order (slot 3 + j takes slot
    /// 2 - j), so that it is seen from behind too, with normals and tangents turned round. Absent or
    /// empty normal and tangent lists are skipped.
    /// </summary>
    public static void SetBackTriangleVertices(Vector3[] vertices, Vector3[]? normals, Vector4[]? tangents, int triangles)
    {
        bool hasNormals = normals is { Length: > 0 }, hasTangents = tangents is { Length: > 0 };
        for (int t = 0; t < triangles; t++)
        {
            // For t = 1 the block starts at 6, so slots 9, 10 and 11 take corners 8, 7 and 6.
            int o = t * Slots;
            for (int j = 0; j < 3; j++)
            {
                vertices[o + 3 + j] = vertices[o + 2 - j];
                if (hasNormals) normals![o + 3 + j] = -normals[o + 2 - j];
                // The minus turns W round as well; Build and the animation step both write W as 0,
                // so it has no effect there.
                if (hasTangents) tangents![o + 3 + j] = -tangents[o + 2 - j];
            }
        }
    }

    /// <summary>Prepares this object's mesh for <see cref="type"/>, from the cache when it holds what that kind needs.</summary>
    private void PrepareMesh(bool useCache)
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null)
        {
            // The field preparation keeps its value, so an exploder that was never prepared
            // returns null from Explode.
            Log.Error(ComponentName + " needs a MeshFilter on its object to hold the mesh to explode; nothing was prepared.");
            return;
        }
        var source = filter.sharedMesh;
        if (source == null)
        {
            Log.Error(ComponentName + ": the MeshFilter on its object holds no mesh; nothing was prepared.");
            return;
        }
        // A record holds the data of one kind only. A hit made for the other kind is passed over,
        // and the new record then takes its place under the same mesh.
        if (useCache && Cache.TryGetValue(source, out var cached)
            && (type == ExplosionType.Visual ? cached.startMesh != null : cached.physicsMeshes != null))
        {
            preparation = cached;
            return;
        }
        var built = Build(source);
        // Build has already logged the reason. Nothing is cached, so the next exploder with this
        // mesh tries again.
        if (built == null) return;
        preparation = built;
        if (useCache) Cache[source] = built;
        // The answers are thrown away here: the calls fill Fade's shared table, so that the shader
        // search is not left for the moment the pieces start to fade. With a fade time of 0 no
        // piece gets a Fade, so there is nothing to look up.
        if (fadeTime != 0 && !shadersAlreadyHandleTransparency && GetComponent<MeshRenderer>() is { } renderer)
            foreach (var m in renderer.sharedMaterials)
                if (m != null) Fade.GetReplacementFor(m.shader);
    }

    private MeshExplosionPreparation? Build(Mesh source)
    {
        bool physics = type == ExplosionType.Physics;
        var positions = source.vertices;
        int n = positions.Length;
        // A list that does not match the vertices counts as none, as the renderer treats it.
        Vector3[]? normals = Present(source.normals, n);
        Vector4[]? tangents = Present(source.tangents, n);
        Vector2[]? uv = Present(source.uv, n), uv2 = Present(source.uv2, n);
        Color[]? colors = Present(source.colors, n);
        int subMeshes = source.subMeshCount;
        var perSubMesh = new int[subMeshes];
        int total = 0;
        // Stores the sub-mesh's count and adds it to the total in one go. The division drops
        // leftover indices just as the triangle loop below does: 7 indices give 2 triangles in
        // both.
        for (int s = 0; s < subMeshes; s++) total += perSubMesh[s] = source.GetTriangles(s).Length / 3;

        // The physical kind needs room for one triangle at a time, the visual kind for all of
        // them.
        int slots = physics ? Slots : total * Slots;
        // 10922 triangles need 65532 slots and pass; 10923 need 65538 and are refused.
        if (!physics && slots >= MaxVisualSlots)
        {
            Log.Error("The mesh has too many triangles to explode. It must have " + (MaxVisualSlots - 1) / Slots + " or fewer triangles.");
            return null;
        }

        var outPositions = new Vector3[slots];
        var outNormals = normals == null ? null : new Vector3[slots];
        var outTangents = tangents == null ? null : new Vector4[slots];
        var outUv = uv == null ? null : new Vector2[slots];
        var outUv2 = uv2 == null ? null : new Vector2[slots];
        var outColors = colors == null ? null : new Color[slots];
        var record = new MeshExplosionPreparation
        {
            triangleCentroids = new Vector3[total],
            triangleNormals = new Vector3[total],
            totalFrontTriangles = total,
        };
        if (physics)
        {
            record.physicsMeshes = new Mesh[total];
            record.rotations = new Quaternion[total];
            record.frontMeshTrianglesPerSubMesh = perSubMesh;
        }

        // Runs on across the sub-meshes, so triangles are numbered in sub-mesh order.
        // ExplodePhysically counts through frontMeshTrianglesPerSubMesh in that order to find each
        // piece's material.
        int t = 0;
        for (int s = 0; s < subMeshes; s++)
        {
            var indices = source.GetTriangles(s);
            for (int i = 0; i + 2 < indices.Length; i += 3, t++)
            {
                int o = physics ? 0 : t * Slots;
                var corners = (indices[i], indices[i + 1], indices[i + 2]);
                // With no turn and a zero centre, the shared corner code below leaves a visual
                // triangle's positions as they are.
                var turn = Quaternion.Identity;
                var centroid = Vector3.Zero;
                if (physics)
                {
                    Vector3 a = positions[corners.Item1], b = positions[corners.Item2], c = positions[corners.Item3];
                    // Points out of the front face by the corner order: a = (0,0,0), b = (0,0,1),
                    // c = (1,0,0) gives (0,1,0).
                    var face = Vector3.Cross(b - a, c - a);
                    // The two rotations are opposites. The second lays the piece flat, so that its
                    // box collider can be thin along Y; ExplodePhysically applies the stored first
                    // one to stand the piece back in its place.
                    record.rotations![t] = MathUtil.FromToRotation(Vector3.UnitY, face);
                    turn = MathUtil.FromToRotation(face, Vector3.UnitY);
                    centroid = (a + b + c) / 3;
                    record.triangleCentroids[t] = centroid;
                }
                for (int k = 0; k < Slots; k++)
                {
                    // Slots 0..2 are the corners a, b, c; the back slots 3..5 stand for c, b, a.
                    int corner = (k < 3 ? k : 5 - k) switch { 0 => corners.Item1, 1 => corners.Item2, _ => corners.Item3 };
                    int slot = o + k;
                    // Only front slots get positions, normals and tangents, because the back ones
                    // are derived from them later. Texture coordinates and colours don't change in
                    // flight, so they are filled for both sides here.
                    if (k < 3)
                    {
                        outPositions[slot] = Vector3.Transform(positions[corner] - centroid, turn);
                        if (outNormals != null) outNormals[slot] = Vector3.Transform(normals![corner], turn);
                        if (outTangents != null)
                        {
                            var tan = tangents![corner];
                            var turned = Vector3.Transform(new Vector3(tan.X, tan.Y, tan.Z), turn);
                            outTangents[slot] = new Vector4(turned, 0);
                        }
                    }
                    if (outUv != null) outUv[slot] = uv![corner];
                    if (outUv2 != null) outUv2[slot] = uv2![corner];
                    if (outColors != null) outColors[slot] = colors![corner];
                }
                if (physics)
                {
                    // The buffer holds a single triangle, hence the count of 1.
                    SetBackTriangleVertices(outPositions, outNormals, outTangents, 1);
                    // Each list is copied because the next triangle overwrites the same buffers;
                    // without copies the pieces could end up sharing one shape.
                    var piece = new Mesh(source.name + " piece " + t)
                    {
                        vertices = Copy(outPositions),
                        normals = Copy(outNormals),
                        tangents = Copy(outTangents),
                        uv = Copy(outUv),
                        uv2 = Copy(outUv2),
                        colors = Copy(outColors),
                    };
                    piece.triangles = PieceIndices;
                    // ExplodePhysically sizes the box collider and the mass from these bounds.
                    piece.RecalculateBounds();
                    record.physicsMeshes![t] = piece;
                }
            }
        }

        var centre = Vector3.Zero;
        if (!physics)
        {
            var mesh = new Mesh(source.name + " (Mesh Explosion)")
            {
                vertices = outPositions,
                normals = outNormals ?? Array.Empty<Vector3>(),
                tangents = outTangents ?? Array.Empty<Vector4>(),
                uv = outUv ?? Array.Empty<Vector2>(),
                uv2 = outUv2 ?? Array.Empty<Vector2>(),
                colors = outColors ?? Array.Empty<Color>(),
            };
            mesh.subMeshCount = subMeshes;
            int next = 0;
            for (int s = 0; s < subMeshes; s++)
            {
                // The slots were filled in sub-mesh order, so the indices just count on:
                // sub-meshes of 2 and 1 triangles get 0 to 11 and 12 to 17.
                var list = new int[perSubMesh[s] * Slots];
                for (int k = 0; k < list.Length; k++) list[k] = next++;
                mesh.SetTriangles(list, s);
            }
            mesh.RecalculateBounds();
            record.startMesh = mesh;
            // The back slots are still at the origin, so these bounds always hold it.
            if (useMeshBoundsCenter) centre = mesh.bounds.center;
        }

        // A pass of its own, because the centre to fly away from may come from the bounds of the
        // finished mesh.
        for (int k = 0; k < total; k++)
        {
            if (!physics)
            {
                int o = k * Slots;
                // Averages the front slots only; the back ones are still zero and would pull the
                // centre towards the origin.
                record.triangleCentroids[k] = (outPositions[o] + outPositions[o + 1] + outPositions[o + 2]) / 3;
            }
            Vector3 direction;
            // A mesh without usable normals falls back to flying away from the centre, even when
            // useNormals is set.
            if (normals != null && useNormals)
            {
                var along = physics ? record.physicsMeshes![k].normals : outNormals!;
                int o = physics ? 0 : k * Slots;
                direction = (along[o] + along[o + 1] + along[o + 2]) / 3;
            }
            else direction = record.triangleCentroids[k] - centre;
            // A zero vector can't be normalised without giving NaN, so a triangle centred on the
            // centre gets no outward motion. Otherwise only the direction counts: (3,0,4) becomes
            // (0.6,0,0.8).
            record.triangleNormals[k] = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.Zero;
        }
        return record;
    }

    /// <summary>
    /// Build marks an absent list with null, while a mesh is given an empty one.
    /// </summary>
    private static T[] Copy<T>(T[]? list) => list == null ? Array.Empty<T>() : (T[])list.Clone();

    /// <summary>
    /// The test for more than zero matters for a mesh without vertices, where an empty list would
    /// otherwise match.
    /// </summary>
    private static T[]? Present<T>(T[] list, int vertices) => list.Length > 0 && list.Length == vertices ? list : null;
}
