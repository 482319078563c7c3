using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The camera of the vector lines: it stands, looks and frames exactly as the camera the lines are drawn
/// for, but sees only the lines' layer and draws after every other camera over a cleared depth, so a
/// line through points of that camera's world lies where that camera shows them and nothing covers it.
/// It draws only while a line of it exists.
/// </summary>
public sealed class VectorCam : Component
{
    public const string ObjectName = "VectorCam";
    /// <summary>The object layer of every vector line; no camera of the scenes draws it but this one.</summary>
    public const int Layer = 31;

    public Camera? target;
    private Camera? _camera;
    private readonly List<GameObject> _lines = new();

    /// <summary>The scene's line camera, made when missing, following <paramref name="camera"/> from now on.</summary>
    public static VectorCam For(EngineHost host, Camera camera)
    {
        var go = host.Find(ObjectName) ?? host.CreateObject(ObjectName);
        var follower = go.GetComponent<VectorCam>() ?? go.AddComponent<VectorCam>();
        if (follower._camera == null)
        {
            follower._camera = go.GetComponent<Camera>() ?? go.AddComponent<Camera>();
            follower._camera.depth = camera.depth + 1;
        }
        follower._camera.clearFlags = CameraClearFlags.Depth;
        follower._camera.cullingMask = 1 << Layer;
        follower.target = camera;
        follower.Follow();
        return follower;
    }

    /// <summary>Counts a line's objects as drawn by this camera until they are destroyed.</summary>
    public void Add(GameObject line)
    {
        _lines.Add(line);
        if (_camera != null) _camera.enabled = true;
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Takes the followed camera's pose and framing; switches itself off with no line left.</summary>
    public void Follow()
    {
        if (_camera == null) return;
        _lines.RemoveAll(l => l == null || l.IsDestroyed);
        _camera.enabled = _lines.Count > 0;
        if (target == null || target.IsDestroyed) return;
        transform.position = target.transform.position;
        transform.rotation = target.transform.rotation;
        _camera.orthographic = target.orthographic;
        _camera.orthographicSize = target.orthographicSize;
        _camera.fieldOfView = target.fieldOfView;
        _camera.nearClipPlane = target.nearClipPlane;
        _camera.farClipPlane = target.farClipPlane;
        _camera.rect = target.rect;
        _camera.targetTexture = target.targetTexture;
    }
}
