using System.Numerics;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// What the game scene's data decides: where the board lies, the layers of the three views, the cars'
/// depth and camera, and the colours of the flat planes. World units unless a comment says otherwise.
/// </summary>
public static class JamvaleTuning
{
    /// <summary>Board corners: a 6 by 6 board of cells one unit wide, centred where the four cars-camera poses look.</summary>
    public static readonly Vector3 UpperLeft = new(-2.8f, 2.0f, 0);
    public static readonly Vector3 LowerRight = new(3.2f, -4.0f, 0);
    public static readonly Vector2 BoardCentre = new(0.2f, -1f);
    public const int Rows = 6, Cols = 6;
    /// <summary>The exit's row: the target car's row in every level.</summary>
    public const int ExitRow = 2;

    /// <summary>Depth of the cars' board in front of the cars camera; the cars stand out of it towards the camera (-z).</summary>
    public const float CarsZ = 21.5f;
    /// <summary>
    /// How the cars, their drivers and the scenery beside the board are seen (<see cref="MeshMerge.SeenWithin"/>):
    /// from above (-z), never further than this from straight above. The board's views see them from
    /// at most about 52 degrees, a driver's clips tilt it by up to 22 more, and the glide to the surprise
    /// box dives through the board's plane: only faces turned (nearly) straight down, bottoms standing
    /// on the lawn or a roof, are never seen from above their plane, and only those are left out.
    /// </summary>
    public static readonly (Vector3 Up, float Degrees) SeenFromAbove = (-Vector3.UnitZ, 80);
    /// <summary>Field of view of the perspective cars camera, degrees.</summary>
    public const float CarsFieldOfView = 38f;
    /// <summary>Half height of the orthographic main and blocks views.</summary>
    public const float ViewHalfHeight = 6.2f;

    /// <summary>Where the board shows in the main camera's view (its centre height and its side), the area a child plays in.</summary>
    public const float PlayFieldY = -0.9f, PlayFieldSize = 7.6f;

    public const int UiLayer = 5;
    public const int BlocksLayer = 20;
    public const int CarsLayer = 21;
    public const int CarsMask = 1 << CarsLayer;
    public const int BlocksMask = 1 << BlocksLayer;
    public const int UiMask = 1 << UiLayer;

    /// <summary>
    /// Where the counter, the clock and the level number are written (main camera's world, above the board).
    /// The best result's slimmer panel lies in the gap between the counters' plates and the top strip.
    /// </summary>
    public static readonly Vector2 MovesAt = new(-1.6f, 5.35f);
    public static readonly Vector2 TimeAt = new(1.6f, 5.35f);
    public static readonly Vector2 BestMovesAt = new(-1.2f, 4.15f);
    public static readonly Vector2 BestTimeAt = new(1.3f, 4.15f);
    public static readonly Vector2 LevelAt = new(-3.55f, -5.3f);
    public static readonly Vector2 PlanesButtonAt = new(1.9f, -5.45f);
    public static readonly Vector2 PlayButtonAt = new(0.2f, -5.1f);
    public static readonly Vector2 HintButtonAt = new(3.35f, -5.45f);

    public static readonly Vector2 UndoButtonAt = new(-1.4f, -5.45f);
    public static readonly Vector2 MenuButtonAt = new(-3.45f, 5.35f);
    public static readonly Vector2 RestartButtonAt = new(3.85f, 5.35f);
    public static readonly Vector2 LevelCompletedButtonAt = new(3.35f, -3.85f);

    /// <summary>The tutorial hand's paths over level 1, on the cars' board: the car across the way down two cells, the target car out.</summary>
    public static readonly Vector2 HandVerticalStart = new(0.7f, 0f), HandVerticalEnd = new(0.7f, -2f);
    public static readonly Vector2 HandHorizStart = new(-1.8f, -0.5f), HandHorizEnd = new(2.2f, -0.5f);
    /// <summary>From the fingertip to the hand picture's centre, and the picture's size.</summary>
    public static readonly Vector2 HandTipOffset = new(0.06f, -0.5f);
    public const float HandSize = 1.2f;

    /// <summary>Seconds of the first level's camera zoom.</summary>
    public const float ZoomSeconds = 1.3f;
    /// <summary>How far back along its view the cars camera starts the zoom.</summary>
    public const float ZoomBack = 9f;

    /// <summary>The flat planes' colours: target car, two-cell block, longer block.</summary>
    public static Color PlaneColour(bool isMain, int cells) => isMain ? Color.Rgb(235, 60, 60) : cells == 2 ? Color.Rgb(80, 170, 240) : Color.Rgb(250, 190, 60);
}
