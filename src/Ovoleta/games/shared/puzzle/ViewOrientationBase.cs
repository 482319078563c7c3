using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>
/// Switches a camera between a portrait and a landscape arrangement when the screen turns: the camera's
/// size, the design size of the <see cref="CameraRatioBase"/> beside it, and the places of the listed
/// objects. Each arrangement is applied once per change of orientation, and once at start.
/// </summary>
public abstract class ViewOrientationBase : Component
{
    public enum OrientationType { None = 0, Portrait = 1, Landscape = 2 }

    /// <summary>One object's place in an arrangement (its local position).</summary>
    public sealed class Placement
    {
        public GameObject? obj;
        public Vector3 position;

        public Placement() { }

        public Placement(GameObject obj, Vector3 position)
        {
            this.obj = obj;
            this.position = position;
        }
    }

    /// <summary>An arrangement: the camera's orthographic size, the design size, and the objects' places.</summary>
    public sealed class Orientation
    {
        public float cameraSize;
        public float cameraWidth;
        public float cameraHeight;
        public List<Placement> objList = new();
    }

    public Orientation portrait = new();
    public Orientation landscape = new();
    public OrientationType _type;
    public CameraRatioBase? _ratio;
    public Camera? _cam;

    protected override void Start()
    {
        _type = OrientationType.None;
        _ratio = GetComponent<CameraRatioBase>();
        _cam = GetComponent<Camera>();
    }

    protected override void Update()
    {
        if (Screen.width < Screen.height && _type != OrientationType.Portrait)
        {
            _type = OrientationType.Portrait;
            SetOrientation(portrait);
        }
        else if (Screen.width > Screen.height && _type != OrientationType.Landscape)
        {
            _type = OrientationType.Landscape;
            SetOrientation(landscape);
        }
    }

    public void SetOrientation(Orientation or)
    {
        if (_cam != null) _cam.orthographicSize = or.cameraSize;
        if (_ratio != null)
        {
            _ratio.WIDTH = or.cameraWidth;
            _ratio.HEIGHT = or.cameraHeight;
        }
        foreach (var entry in or.objList)
            if (entry.obj != null) entry.obj.transform.localPosition = entry.position;
    }
}
