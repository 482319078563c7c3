using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>
/// Keeps the whole field in view whatever the window's shape. The field is made for a wide window: the hero
/// stands three units left of the middle and the birds come in from the right. A window narrower than 3:2
/// widens the view until the field of a 3:2 window fits across, and lifts the view so that the ground stays
/// at the bottom; the extra height is sky, the score row and the title move up with the top edge and the start
/// hint with the middle.
/// </summary>
public sealed class BQ_ScreenFit : Component
{
    /// <summary>Half the width of the field every window shows: that of a 3:2 window.</summary>
    public const float FieldHalfWidth = BQScene.ViewSize * 1.5f;

    public Camera? cam;
    /// <summary>The objects kept at the top edge (score, best, lives), placed for the wide view.</summary>
    public Transform? top;
    /// <summary>The objects kept in the middle of the view (start hint, total), placed for the wide view.</summary>
    public Transform? middle;
    /// <summary>The texts that grow back part of what the wider view shrinks them by, each about its own place.</summary>
    public Transform[] grow = Array.Empty<Transform>();
    /// <summary>The most the texts grow: the start hint still fits the field's width.</summary>
    public const float MaxGrowth = 1.6f;
    private int _width = -1, _height = -1;

    /// <summary>The view's half height and the camera rig's height for a window of that shape.</summary>
    public static (float size, float lift, float growth) For(float width, float height)
    {
        float aspect = height > 0 ? width / height : 1;
        float size = MathF.Max(BQScene.ViewSize, FieldHalfWidth / MathF.Max(aspect, 0.01f));
        return (size, size - BQScene.ViewSize, MathF.Min(MaxGrowth, MathF.Sqrt(size / BQScene.ViewSize)));
    }

    // Before the side buttons' first alignment, which reads the view's edges.
    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (cam == null || (Screen.width == _width && Screen.height == _height)) return;
        (_width, _height) = (Screen.width, Screen.height);
        var (size, lift, growth) = For(_width, _height);
        cam.orthographicSize = size;
        transform.position = new Vector3(0, lift, 0);
        // The view's top edge rose by twice the lift: half from the lift, half from the taller view.
        if (top != null) top.position = new Vector3(top.position.X, 2 * lift, top.position.Z);
        if (middle != null) middle.position = new Vector3(middle.position.X, lift, middle.position.Z);
        foreach (var t in grow) t.localScale = new Vector3(growth, growth, 1);
    }
}
