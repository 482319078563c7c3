using System.Numerics;

namespace Engine;

/// <summary>
/// Rays against a mesh's own triangles, for what the physics shapes do not carry: the texture
/// coordinate under a tap (a scratch card, a painting). The mesh is placed by a local-to-world matrix;
/// a triangle is met from its front only, the side from which its corners run clockwise.
/// </summary>
public static class MeshRaycast
{
    /// <summary>The nearest front-facing triangle of <paramref name="mesh"/> along the ray within <paramref name="maxDistance"/> (world units).</summary>
    public static bool Raycast(Mesh mesh, Matrix4x4 localToWorld, Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (mesh.vertexCount == 0 || ray.direction == Vector3.Zero || !Matrix4x4.Invert(localToWorld, out var toLocal)) return false;
        // The local direction keeps the world length of a step, so distances stay in world units.
        var origin = Vector3.Transform(ray.origin, toLocal);
        var dir = Vector3.TransformNormal(ray.direction, toLocal);
        // A mirroring placement turns every triangle over.
        bool mirrored = localToWorld.GetDeterminant() < 0;
        var vs = mesh.vertices;
        var uvs = mesh.uv;
        var tris = mesh.triangles;
        float best = maxDistance;
        int bestTri = -1;
        float bu = 0, bv = 0;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            Vector3 a = vs[tris[t]], e1 = vs[tris[t + 1]] - a, e2 = vs[tris[t + 2]] - a;
            float facing = Vector3.Dot(Vector3.Cross(e1, e2), dir);
            if (mirrored ? facing <= 0 : facing >= 0) continue;
            var p = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            float inv = 1f / det;
            var s = origin - a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(dir, q) * inv;
            if (v < 0 || u + v > 1) continue;
            float d = Vector3.Dot(e2, q) * inv;
            if (d < 0 || d >= best) continue;
            best = d;
            bestTri = t / 3;
            bu = u;
            bv = v;
        }
        if (bestTri < 0) return false;
        var uv = Vector2.Zero;
        if (uvs.Length == vs.Length)
        {
            int i = bestTri * 3;
            uv = uvs[tris[i]] * (1 - bu - bv) + uvs[tris[i + 1]] * bu + uvs[tris[i + 2]] * bv;
        }
        hit = new MeshHit(best, ray.GetPoint(best), uv, bestTri);
        return true;
    }

    /// <summary>
    /// The texture coordinate where <paramref name="ray"/>, the ray that found <paramref name="hit"/>,
    /// meets the mesh of the collider that was hit: its mesh collider's mesh, else its object's mesh filter.
    /// False for a collider without a mesh, or when the mesh's own triangles are missed.
    /// </summary>
    public static bool TextureCoord(RaycastHit hit, Ray ray, out Vector2 textureCoord)
    {
        textureCoord = default;
        var go = hit.collider.gameObject;
        var mesh = (hit.collider as MeshCollider)?.sharedMesh ?? go.GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh == null || !Raycast(mesh, go.transform.localToWorldMatrix, ray, out var found)) return false;
        textureCoord = found.textureCoord;
        return true;
    }
}
