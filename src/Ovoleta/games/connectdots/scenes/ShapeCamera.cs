using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Keeps the shapes' square of about eight units whole on screen in either orientation, with room for the bars above and below.</summary>
public sealed class ShapeCamera : Component
{
    /// <summary>World units from the middle that must show across and up and down.</summary>
    public float halfWidth = 4.1f, halfHeight = 5.2f;

    protected override void Update()
    {
        if (GetComponent<Camera>() is not { } cam) return;
        cam.orthographicSize = MathF.Max(halfHeight, halfWidth / MathF.Max(0.1f, cam.aspect));
    }
}
