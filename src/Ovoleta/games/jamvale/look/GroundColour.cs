using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Tints the lawn around the board, and the window around the fitted views, in its season's colour whenever its scenery shows.</summary>
public sealed class GroundColour : Component
{
    public const string LawnName = "Lawn";

    public Color colour = Color.white;

    protected override void OnEnable()
    {
        foreach (var lawn in Host.FindAll(LawnName))
            if (lawn.GetComponent<MeshRenderer>()?.sharedMaterial is { } m) m.color = colour;
        // The fitted views leave room beside or above the board in a window of another shape; that room
        // is the same ground, so the board stands in its season's landscape rather than in a frame.
        if (Host.Find(BackdropName)?.GetComponent<Camera>() is { } backdrop) backdrop.backgroundColor = colour;
    }

    public const string BackdropName = "Backdrop";
}
