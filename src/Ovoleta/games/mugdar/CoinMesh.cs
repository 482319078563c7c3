using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// A coin mesh facing the camera (its front looks down −z): the edge and the back in sub-mesh 0, the face
/// disc in sub-mesh 1 with the face tile mapped across it.
/// </summary>
public static class CoinMesh
{
    public static Mesh Make(float diameter, float thickness, int segments = 32)
    {
        float r = diameter / 2, h = thickness / 2;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var rim = new List<int>();
        var face = new List<int>();
        for (int j = 0; j <= segments; j++)
        {
            float a = 2 * MathF.PI * j / segments;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            v.Add(d * r + new Vector3(0, 0, -h)); n.Add(d); uv.Add(new Vector2(j / (float)segments, 0));
            v.Add(d * r + new Vector3(0, 0, h)); n.Add(d); uv.Add(new Vector2(j / (float)segments, 1));
        }
        // Front faces wind so that their cross product points out, as the engine's own meshes do.
        void Tri(List<int> into, int a, int b, int c, Vector3 outward)
        {
            var cross = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (Vector3.Dot(cross, outward) < 0) (b, c) = (c, b);
            into.AddRange(new[] { a, b, c });
        }
        for (int j = 0; j < segments; j++)
        {
            int a = 2 * j;
            Tri(rim, a, a + 1, a + 3, n[a] + n[a + 2]);
            Tri(rim, a, a + 3, a + 2, n[a] + n[a + 2]);
        }
        void Disc(float z, List<int> into, bool front)
        {
            int centre = v.Count;
            var normal = new Vector3(0, 0, front ? -1 : 1);
            v.Add(new Vector3(0, 0, z)); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
            for (int j = 0; j <= segments; j++)
            {
                float a = 2 * MathF.PI * j / segments;
                // The front shows the tile unmirrored to a camera looking down +z.
                v.Add(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z)); n.Add(normal);
                uv.Add(new Vector2(0.5f + MathF.Cos(a) / 2 * (front ? 1 : -1), 0.5f + MathF.Sin(a) / 2));
            }
            for (int j = 0; j < segments; j++) Tri(into, centre, centre + 1 + j, centre + 2 + j, normal);
        }
        Disc(-h, face, front: true);
        Disc(h, rim, front: false);
        var mesh = new Mesh("MugdarCoin") { vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray() };
        mesh.subMeshCount = 2;
        mesh.SetTriangles(rim.ToArray(), 0);
        mesh.SetTriangles(face.ToArray(), 1);
        mesh.RecalculateBounds();
        return mesh;
    }
}
