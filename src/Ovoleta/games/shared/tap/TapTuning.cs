using System.Numerics;

namespace Ovoleta.Games.Tap;

/// <summary>
/// Every number of the tap game's scene that the rules leave to the scene. World units are metres of the 3D
/// physics (y up; an object is one unit across), times are seconds of game time. The field is a glass with a
/// floor and two walls: objects appear ten units above "Container" anywhere in x -1.98..2.7, fall in, come to
/// rest in rows of six and stack; a glass left untouched fills in about forty drops and spills over its walls
/// onto the kill line below, so an untended level is lost by its lives.
/// </summary>
public static class TapTuning
{
    /// <summary>World x of the glass's and the camera's middle: the middle of the drop range.</summary>
    public const float FieldCentreX = 0.36f;
    /// <summary>Half the width and height (units) the camera always shows, whatever the window's shape.</summary>
    public const float ViewHalfWidth = 4.6f, ViewHalfHeight = 5.6f;
    /// <summary>Half the width (units) the camera shows in the portrait layout: the glass with a little room either side.</summary>
    public const float PortraitHalfWidth = 3.9f;
    /// <summary>World y of the camera's middle: the glass in the lower half, the sky where objects come in above.</summary>
    public const float CameraY = -1f;

    /// <summary>"Container": objects appear at its y + 10, above the top of the view.</summary>
    public static readonly Vector3 ContainerPosition = new(FieldCentreX, 0, 0);

    /// <summary>Inner width of the glass (units): five objects side by side with a little play.</summary>
    public const float GlassInnerWidth = 5.4f;
    /// <summary>World y of the glass's inner floor and of the top of its walls (units): four rows fit, and a hill of ten above them.</summary>
    public const float GlassFloorY = -5.6f, GlassRimY = -1.4f;
    /// <summary>Thickness of the glass's walls and floor (units).</summary>
    public const float GlassWall = 0.4f;

    /// <summary>World y of the kill line's middle (units), below the bottom of the view.</summary>
    public const float KillerY = -10f;
    /// <summary>Width and height of the kill line (units): wide enough for an object flung off either wall.</summary>
    public static readonly Vector2 KillerSize = new(60, 2);

    /// <summary>Diameter of an object and of its sphere collider (units); touching neighbours are 1.0 apart, within the chain's 1.2.</summary>
    public const float ObjectSize = 1f;
    /// <summary>Mass (kg), friction and bounciness of the objects and the glass: a pile stands, an overfull glass spills.</summary>
    public const float ObjectMass = 1f, Friction = 0.3f, Bounciness = 0.05f;

    /// <summary>World size (units) of a score badge's height.</summary>
    public const float BadgeHeight = 1.1f;
    /// <summary>Where the life icons stand: in the sky above the glass's right wall (units).</summary>
    public static readonly Vector3 LivesPosition = new(2.4f, 2.2f, -1);
    /// <summary>Width (units) of the life icons.</summary>
    public const float LivesSize = 2.4f;

    /// <summary>The decorations beside the glass (units): the calling figure on the left, the watching one on the right, the lamp above.</summary>
    public static readonly Vector3 CallerPosition = new(-5.3f, -4.2f, 2), WatcherPosition = new(6.0f, -4.2f, 2), LampPosition = new(-5.6f, 3.2f, 2);
    /// <summary>Width (units) of the figures and of the lamp.</summary>
    public const float FigureSize = 2.4f, LampSize = 1.4f;

    /// <summary>Seconds the win's hearts show before they hide again.</summary>
    public const float CheerLife = 2.5f;
}
