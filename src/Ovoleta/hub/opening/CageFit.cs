using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Puts the egg scene's walls at the edges of what the camera sees at the eggs' depth, so that a shaken
/// egg bounces off the screen's edges on any screen shape. The walls are the object's box colliders:
/// floor, ceiling, left, right, back and front, in that order.
/// </summary>
public sealed class CageFit : Component
{
    public Camera? view;
    /// <summary>Half the depth of the room the eggs move in.</summary>
    public float depth = 30f;
    public float thickness = 20f;
    private (int w, int h) _fittedFor;

    protected override void Start() => Fit();

    protected override void Update()
    {
        if (_fittedFor != (Screen.width, Screen.height)) Fit();
    }

    public void Fit()
    {
        _fittedFor = (Screen.width, Screen.height);
        var walls = gameObject.GetComponents<BoxCollider>();
        if (view == null || walls.Count < 6) return;
        float distance = MathF.Abs(view.transform.position.Z);
        float halfH = distance * MathF.Tan(view.fieldOfView * MathUtil.Deg2Rad / 2) * 0.92f, halfW = halfH * view.aspect;
        float t = thickness, big = 1000;
        Place(walls[0], new Vector3(0, -halfH - t / 2, 0), new Vector3(big, t, big));
        Place(walls[1], new Vector3(0, halfH + t / 2, 0), new Vector3(big, t, big));
        Place(walls[2], new Vector3(-halfW - t / 2, 0, 0), new Vector3(t, big, big));
        Place(walls[3], new Vector3(halfW + t / 2, 0, 0), new Vector3(t, big, big));
        Place(walls[4], new Vector3(0, 0, depth + t / 2), new Vector3(big, big, t));
        Place(walls[5], new Vector3(0, 0, -depth - t / 2), new Vector3(big, big, t));
    }

    private static void Place(BoxCollider wall, Vector3 centre, Vector3 size)
    {
        wall.center = centre;
        wall.size = size;
    }
}
