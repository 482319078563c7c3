using System.Numerics;
using Engine;

namespace LibRatio;

/// <summary>A camera size and an object scale that follow the screen's size against a reference of <see cref="width"/> by <see cref="height"/>.</summary>
public sealed class RatioAspect : Component
{
    public static RatioAspect? instance;

    public int width = 640;
    public int height = 960;
    public Camera? cam;
    public float f1, f2;
    public float startCamSize;
    public Vector3 startScale;

    protected override void Start()
    {
        instance = this;
        cam ??= gameObject.GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam != null) startCamSize = cam.orthographic ? cam.orthographicSize : cam.fieldOfView;
        startScale = transform.localScale;
        SetScale();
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

    /// <summary>The screen-to-reference factors.</summary>
    public void SetScale()
    {
        f1 = Screen.width / (float)width;
        f2 = Screen.height / (float)height;
    }
}
