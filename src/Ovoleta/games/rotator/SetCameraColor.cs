using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Gives the camera on its object the game's background colour before the first frame.</summary>
public sealed class SetCameraColor : RotatorHelper
{
    protected override void Start()
    {
        if (gameObject.GetComponent<Camera>() is { } cam && constant is { } c) cam.backgroundColor = c.BackgroundColor;
    }
}
