using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>
/// Keeps the world at a fixed number of pixels per unit vertically and stretches its object (a
/// background made for the design screen) over the whole screen.
/// </summary>
public abstract class StretchToFillScreenBase : Component
{
    public float width = 640;
    public float height = 960;
    public Camera? cam;
    public float f1;
    public float f2;
    public float startCamSize;
    public Vector3 startScale;

    protected override void Start()
    {
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam != null) startCamSize = cam.orthographic ? cam.orthographicSize : cam.fieldOfView;
        startScale = transform.localScale;
        SetScale();
    }

    /// <summary>The screen's size against the design size, across and up.</summary>
    public void SetScale()
    {
        f1 = Screen.width / width;
        f2 = Screen.height / height;
    }

    protected override void Update()
    {
        SetScale();
        if (cam != null)
        {
            if (cam.orthographic) cam.orthographicSize = startCamSize * f2;
            else cam.fieldOfView = startCamSize * f2;
        }
        transform.localScale = new Vector3(startScale.X * f1, startScale.Y * f2, startScale.Z);
    }
}
