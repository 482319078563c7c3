using System.Numerics;
using Engine;

namespace Ovoleta.Games.Shared;

/// <summary>
/// The glass the falling objects pile up in, Pindora's and the tap games': a pale back, two walls and a floor
/// of rounded bars with a lighter face inside the rim, each bar a box collider of the given surface, and a
/// shine down the left side. The glass stands on the x axis at <c>centreX</c>; its inside runs from the
/// floor's top to the rim.
/// </summary>
public static class FieldGlass
{
    public static void Build(SceneBuilder scene, float centreX, float innerWidth, float floorY, float rimY, float wall, Color back, Color edge, PhysicsMaterial surface)
    {
        float inner = innerWidth, height = rimY - floorY;
        var glass = scene.Create("Glass");
        glass.transform.position = new Vector3(centreX, 0, 0);
        Shape(scene, glass.transform, "GlassBack", new Vector2(0, floorY + height / 2), new Vector2(inner, height), back, -10, 0.1f);
        Part(scene, glass.transform, "GlassWallLeft", new Vector2(-(inner + wall) / 2, floorY + (height - wall) / 2), new Vector2(wall, height + wall), edge, surface);
        Part(scene, glass.transform, "GlassWallRight", new Vector2((inner + wall) / 2, floorY + (height - wall) / 2), new Vector2(wall, height + wall), edge, surface);
        Part(scene, glass.transform, "GlassFloor", new Vector2(0, floorY - wall / 2), new Vector2(inner + 2 * wall, wall), edge, surface);
        Shape(scene, glass.transform, "GlassShine", new Vector2(-inner / 2 + 0.45f, floorY + height * 0.55f), new Vector2(0.22f, height * 0.7f), Color.white.WithAlpha(0.35f), 6, 1);
    }

    private static void Part(SceneBuilder scene, Transform glass, string name, Vector2 at, Vector2 size, Color edge, PhysicsMaterial surface)
    {
        var part = Shape(scene, glass, name, at, size, edge, 5, 0.5f);
        // A lighter face inside the rim, so the wall reads as a rounded bar of glass.
        var face = Shape(scene, part.transform, "Face", Vector2.Zero, Vector2.One, edge.Shade(0.6f), 6, 0.5f);
        face.size = new Vector2(1 - 0.08f / size.X, 1 - 0.08f / size.Y);
        // A unit box: the bar's scale gives it the bar's size.
        part.gameObject.AddComponent(new BoxCollider { size = new Vector3(1, 1, 4), material = surface });
    }

    /// <summary>A rounded shape placed in its parent's space, sized by its scale: the glass's bars, and the marks that sit on them.</summary>
    public static ShapeRenderer Shape(SceneBuilder scene, Transform parent, string name, Vector2 localAt, Vector2 size, Color colour, int order, float roundness)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = new Vector3(localAt, 0);
        go.transform.localScale = new Vector3(size, 1);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = ShapeKind.RoundedRectangle;
        r.roundness = roundness;
        r.color = colour;
        r.sortingOrder = order;
        return r;
    }
}
