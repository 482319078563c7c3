using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The first scene's load-test ball: a faceted sphere of 320 flat triangles in the spinner's colours,
/// each of its 80 larger facets split into four, so that the pieces read as confetti when it bursts.
/// One mesh for the run, so that a second visit of the scene finds it prepared.
/// </summary>
public static class LoadTestArt
{
    public const float BallRadius = 2.2f;

    /// <summary>Bright colours with little blue in them, so that they stand out from the sky behind.</summary>
    public static readonly Color[] Palette =
    {
        Color.Rgb(255, 99, 132), Color.Rgb(255, 159, 64), Color.Rgb(255, 205, 86),
        Color.Rgb(120, 220, 90), Color.Rgb(255, 80, 60), Color.Rgb(240, 70, 160),
    };

    private static readonly Lazy<Mesh> _ball = new(MakeBall);

    public static Mesh Ball => _ball.Value;

    private static Mesh MakeBall()
    {
        // An icosahedron, split twice; its corners pushed out onto the sphere.
        float p = (1 + MathF.Sqrt(5)) / 2;
        var corners = new List<Vector3>
        {
            new(-1, p, 0), new(1, p, 0), new(-1, -p, 0), new(1, -p, 0),
            new(0, -1, p), new(0, 1, p), new(0, -1, -p), new(0, 1, -p),
            new(p, 0, -1), new(p, 0, 1), new(-p, 0, -1), new(-p, 0, 1),
        };
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        var triangles = new List<(Vector3 a, Vector3 b, Vector3 c)>();
        for (int i = 0; i < faces.Length; i += 3)
            triangles.Add((Vector3.Normalize(corners[faces[i]]), Vector3.Normalize(corners[faces[i + 1]]), Vector3.Normalize(corners[faces[i + 2]])));
        for (int level = 0; level < 2; level++) triangles = Split(triangles);

        var positions = new Vector3[triangles.Count * 3];
        var normals = new Vector3[positions.Length];
        var colours = new Color[positions.Length];
        var indices = new int[positions.Length];
        for (int t = 0; t < triangles.Count; t++)
        {
            var (a, b, c) = triangles[t];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle faces the side its cross product points to; make that the outside.
            if (Vector3.Dot(face, a + b + c) < 0) (b, c) = (c, b);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Four neighbours from one split share a facet; give each its own colour, shifted per facet.
            var colour = Palette[(t / 4 + t % 4 * 2) % Palette.Length];
            int o = t * 3;
            (positions[o], positions[o + 1], positions[o + 2]) = (a * BallRadius, b * BallRadius, c * BallRadius);
            for (int k = 0; k < 3; k++)
            {
                normals[o + k] = normal;
                colours[o + k] = colour;
                indices[o + k] = o + k;
            }
        }
        var mesh = new Mesh("Load Test Ball") { vertices = positions, normals = normals, colors = colours };
        mesh.triangles = indices;
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Each triangle into four, the new corners on the unit sphere; the four stay next to each other.</summary>
    private static List<(Vector3, Vector3, Vector3)> Split(List<(Vector3 a, Vector3 b, Vector3 c)> triangles)
    {
        var result = new List<(Vector3, Vector3, Vector3)>(triangles.Count * 4);
        foreach (var (a, b, c) in triangles)
        {
            var ab = Vector3.Normalize(a + b);
            var bc = Vector3.Normalize(b + c);
            var ca = Vector3.Normalize(c + a);
            result.Add((a, ab, ca));
            result.Add((ab, b, bc));
            result.Add((ca, bc, c));
            result.Add((ab, bc, ca));
        }
        return result;
    }
}
