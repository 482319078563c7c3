using System.Numerics;
using Engine;

namespace SpinnardGame;

/// <summary>Stretches a background sprite to the view, within limits, as it starts.</summary>
public sealed class SPWStretchToScreen : Component
{
    public bool stretchVertical = true, stretchHorizontal = true;
    public Vector2 verticalScaleLimits = new(0.8f, 1.2f), horizontalScaleLimits = new(0.8f, 1.2f);

    protected override void Start()
    {
        if (stretchVertical && stretchHorizontal) transform.position = new Vector3(0, 0, transform.position.Z);
        transform.localScale = Vector3.One;
        if (Camera.Main(Host) is not { } cam || GetComponent<SpriteRenderer>() is not { } sprite) return;
        var size = sprite.bounds.size;
        var scale = Stretch(size.X, size.Y, 2 * cam.orthographicSize, Screen.width, Screen.height);
        transform.localScale = new Vector3(stretchHorizontal ? scale.X : 1, stretchVertical ? scale.Y : 1, 1);
        var s = transform.localScale;
        transform.localScale = new Vector3(Math.Clamp(s.X, horizontalScaleLimits.X, horizontalScaleLimits.Y), Math.Clamp(s.Y, verticalScaleLimits.X, verticalScaleLimits.Y), s.Z);
    }

    /// <summary>The scale that makes a sprite of that size fill a view <paramref name="viewHeight"/> high on a screen of that shape.</summary>
    public static Vector2 Stretch(float spriteWidth, float spriteHeight, float viewHeight, float screenWidth, float screenHeight) =>
        new(spriteWidth <= 0 || screenHeight <= 0 ? 1 : viewHeight / screenHeight * screenWidth / spriteWidth, spriteHeight <= 0 ? 1 : viewHeight / spriteHeight);
}
