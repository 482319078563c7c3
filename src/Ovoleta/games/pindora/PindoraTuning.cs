using System.Numerics;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Every number of the Pindora scene that the rules leave to the scene: where the glass stands, how big
/// a box is, how the effects move. World units are metres of the 3D physics (y up, a box is one unit
/// wide); times are seconds of game time.
/// </summary>
public static class PindoraTuning
{
    // ---- the play field -------------------------------------------------------------------------------

    /// <summary>World x of the middle of the glass and the camera: the middle of the drop range -1.98..2.7.</summary>
    public const float FieldCentreX = 0.36f;
    /// <summary>Half the width (units) the camera always shows, whatever the window's shape.</summary>
    public const float ViewHalfWidth = 4.6f;
    /// <summary>Half the height (units) the camera always shows.</summary>
    public const float ViewHalfHeight = 6.1f;

    /// <summary>"Container": boxes drop from its y plus 7.3 units, just above the top of the view.</summary>
    public static readonly Vector3 ContainerPosition = new(FieldCentreX, 0, 0);

    /// <summary>Inner width of the glass (units): six boxes side by side, with a little play.</summary>
    public const float GlassInnerWidth = 6.4f;
    /// <summary>World y of the glass's inner floor.</summary>
    public const float GlassFloorY = -5.2f;
    /// <summary>World y of the top of the glass's walls: about five rows of boxes fit below it.</summary>
    public const float GlassRimY = 0.4f;
    /// <summary>Thickness of the glass's walls and floor (units).</summary>
    public const float GlassWall = 0.4f;

    /// <summary>World y of the kill zone's middle, below the bottom of the view.</summary>
    public const float KillerY = -9f;
    /// <summary>Width and height of the kill zone (units); wide enough to catch a box flung off either wall.</summary>
    public static readonly Vector2 KillerSize = new(60, 2);

    /// <summary>Height (units) of the warning zones on top of each wall: a box on the rim or spilling over touches them.</summary>
    public const float WarningZoneHeight = 0.9f;

    // ---- boxes ------------------------------------------------------------------------------------------

    /// <summary>Local scale of a box template: below the 0.6 that marks a double-size box, so twice it is above.</summary>
    public const float BoxScale = 0.5f;
    /// <summary>Size of a box's mesh and collider at scale 1 (units): one unit wide at <see cref="BoxScale"/>.</summary>
    public const float BoxMeshSize = 2f;
    /// <summary>Mass of a box (kg); equal masses keep a pile from pushing its lighter members out.</summary>
    public const float BoxMass = 1f;
    /// <summary>Friction of boxes and glass: high enough that a pile stands, low enough that an overfull one spills.</summary>
    public const float BoxFriction = 0.5f;
    /// <summary>Bounciness of boxes and glass: a soft landing, no juggling.</summary>
    public const float BoxBounciness = 0.05f;

    // ---- effects ----------------------------------------------------------------------------------------

    /// <summary>Seconds a points display rises and fades before it is gone.</summary>
    public const float ScorePopupLife = 0.9f;
    /// <summary>How far (units) a points display rises over its life.</summary>
    public const float ScorePopupRise = 1.2f;
    /// <summary>World size (units) of a points display and of a combo badge.</summary>
    public const float ScorePopupSize = 1.3f;
    /// <summary>Seconds the confetti of a won level falls.</summary>
    public const float ConfettiLife = 2.5f;
    /// <summary>Seconds a spark of the warning line shows (the rules remove it after 1 s).</summary>
    public const float SparkLife = 1f;

    // ---- the popup --------------------------------------------------------------------------------------

    /// <summary>Where the popup stands: far from the play field, so the main camera never sees it.</summary>
    public static readonly Vector3 PopupOrigin = new(0, 3000, 0);
    /// <summary>Half the width and height (units) the popup's camera always shows.</summary>
    public static readonly Vector2 PopupHalfView = new(3.6f, 4.6f);

    // ---- bombs, dynamite and the eater ------------------------------------------------------------------

    /// <summary>
    /// The screen factor of a blast's reach. A blast takes the children closer than
    /// sqrt(0.4 × factor × 2.5) units; at 2.25 that is 1.5 units, which takes the boxes touching the bomb
    /// (centres 1.0 to 1.05 apart) and those touching it at a corner (1.41 to 1.48), whatever the window's
    /// shape. The eater's own blast (0.4 × factor, 0.95 units) uses the same factor.
    /// </summary>
    public const float BlastScreenFactor = 2.25f;
    /// <summary>Width (units) of a bomb and of a dynamite stick: a box's width.</summary>
    public const float BombSize = 1f;
    /// <summary>Width (units) of the eater's body, which boxes rest on and taps hit.</summary>
    public const float EaterSize = 1.4f;
    /// <summary>Width (units) of the eater's catching zone: a box resting on or beside the body is inside it.</summary>
    public const float EaterReach = 2f;
    /// <summary>Mass of the eater (kg): heavier than a box, so a pile does not push it out of the glass.</summary>
    public const float EaterMass = 3f;
    /// <summary>Where the scene's own eater of group 1 level 6 stands, in "Container"'s space: on the glass's floor.</summary>
    public static readonly Vector3 LevelSixEaterPosition = new(0, GlassFloorY + EaterSize / 2 + 0.02f, 0);
    /// <summary>Width (units) of an explosion's starburst at its start; it swells by half while it fades.</summary>
    public const float ExplosionSize = 1.6f;
    /// <summary>Width (units) of the zap on a caught box and of its fireball.</summary>
    public const float ZapSize = 1.1f, FireballSize = 0.7f;
    /// <summary>Width (units) of the eater's glow, and its pulses per second.</summary>
    public const float PulseSize = 2.1f, PulseRate = 1.5f;

    // ---- decorations ----------------------------------------------------------------------------------

    /// <summary>Where the watching monster sits: on the hill right of the glass, in a wide window.</summary>
    public static readonly Vector3 DecorMonsterPosition = new(6.1f, -4.4f, 2);
    /// <summary>Where it sits in a tall window: on top of the glass's right wall, its little friend still on the screen.</summary>
    public static readonly Vector3 DecorMonsterTallPosition = new(3.4f, GlassRimY + 1.0f, 2);
    /// <summary>Width (units) of the watching monster; its little friend is half as wide.</summary>
    public const float DecorMonsterSize = 1.9f;
    /// <summary>Where the firefly jar hangs in the sky right of the glass.</summary>
    public static readonly Vector3 DecorJarPosition = new(6.4f, 2.4f, 2);
    /// <summary>Where the jar hangs in a tall window: in the sky left of where the boxes drop.</summary>
    public static readonly Vector3 DecorJarTallPosition = new(-3.25f, 4.2f, 2);
    /// <summary>Width (units) of the firefly jar.</summary>
    public const float DecorJarSize = 1.3f;
}
