using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>The pieces the puzzle games' scenes are built of: a quad showing a material, and 3D text.</summary>
public static class PuzzleSceneParts
{
    private static readonly Lazy<Mesh> UnitQuad = new(() => MeshPrimitives.Quad());

    /// <summary>The unit quad every such piece draws with.</summary>
    public static Mesh QuadMesh => UnitQuad.Value;

    /// <summary>A unit quad scaled to <paramref name="size"/> world units at <paramref name="at"/>, drawn at <paramref name="order"/>.</summary>
    public static GameObject Quad(SceneBuilder scene, string name, Transform? parent, Material material, Vector2 at, Vector2 size, int order)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        go.AddComponent<MeshFilter>().sharedMesh = UnitQuad.Value;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>Text <paramref name="height"/> units high (of its parent's scale) a little in front of its parent.</summary>
    public static TextRenderer Label(SceneBuilder scene, Transform? parent, string name, string text, Vector2 at, float height, Color colour, int order)
    {
        var label = scene.Create<TextRenderer>(name, parent);
        label.transform.localPosition = new Vector3(at, -0.2f);
        label.text = text;
        label.characterSize = height;
        label.color = colour;
        label.sortingOrder = order;
        return label;
    }
}
