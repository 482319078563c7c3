using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Turns a toy's parts into objects: one child per part with a shared unit mesh (sphere, cube or
/// cylinder) scaled to the part and a lit material of its colour. Meshes and materials are shared by
/// every toy, so that the many parts cost no extra pictures.
/// </summary>
public static class ToyModels
{
    private static readonly Lazy<Mesh> Sphere = new(() => MeshPrimitives.Sphere(1, 20, 14));
    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Cylinder = new(() => MeshPrimitives.Cylinder(1, 1, 20));
    private static readonly Dictionary<Color, Material> Materials = new();
    private static readonly object Gate = new();

    /// <summary>A lit material of one colour, shared.</summary>
    public static Material Paint(Color c)
    {
        lock (Gate)
        {
            if (!Materials.TryGetValue(c, out var m))
            {
                m = new Material(Material.FindShader("Standard")!) { color = c, name = "toy paint" };
                Materials[c] = m;
            }
            return m;
        }
    }

    /// <summary>The parts of <paramref name="recipe"/> as children of <paramref name="root"/>, <paramref name="scale"/> world units per toy unit.</summary>
    public static void Build(GameObject root, ToyRecipe recipe, float scale)
    {
        int n = 0;
        foreach (var part in recipe.Parts)
        {
            var go = root.Host.CreateObject($"{recipe.Name} part {n++}", root.transform);
            go.transform.localPosition = part.Centre * scale;
            go.transform.localEulerAngles = new Vector3(0, 0, part.Tilt);
            go.transform.localScale = part.Half * 2 * scale;
            go.AddComponent<MeshFilter>().sharedMesh = part.Shape switch
            {
                ToyShape.Ball => Sphere.Value,
                ToyShape.Box => Cube.Value,
                _ => Cylinder.Value,
            };
            go.AddComponent<MeshRenderer>().sharedMaterial = Paint(part.Color);
        }
    }
}
