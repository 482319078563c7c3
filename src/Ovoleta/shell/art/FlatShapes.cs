using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>The flat, rounded shapes that the games drawn in code build their pieces from.</summary>
public static class FlatShapes
{
    /// <summary>A shape of <paramref name="kind"/> under <paramref name="parent"/>, at a local spot and size, in its draw order.</summary>
    public static ShapeRenderer Add(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, int order, ShapeKind kind = ShapeKind.Circle)
    {
        var go = parent.Host.CreateObject(name, parent.transform);
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        go.transform.localScale = new Vector3(size.X, size.Y, 1);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = kind;
        r.roundness = 0.5f;
        r.color = colour;
        r.sortingOrder = order;
        return r;
    }
}
