using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Tints the lawn around the board in its season's colour whenever its scenery shows.</summary>
public sealed class GroundColour : Component
{
    public const string LawnName = "Lawn";

    public Color colour = Color.white;

    protected override void OnEnable()
    {
        foreach (var lawn in Host.FindAll(LawnName))
            if (lawn.GetComponent<MeshRenderer>()?.sharedMaterial is { } m) m.color = colour;
    }
}
