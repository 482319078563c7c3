/*
 * Resizes an object and its camera so that a scene laid out for a reference size follows the
 * screen's current pixel size. Start records the camera's size and the object's scale, and Update
 * asks SetScale for fresh factors every frame. Those factors multiply the recorded start values,
 * not the current ones, so they don't compound from frame to frame.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>Stretches its object, and the camera's size, with the screen's pixel size against the reference.</summary>
public abstract class StretchToFillScreenCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public static StretchToFillScreenCore<TCopy>? instance;

    public float width = 640;
    public float height = 960;
    public Camera? cam;
    public float f1, f2;
    public float startCamSize;
    public Vector3 startScale;

    protected override void Start()
    {
        instance = this;
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam != null) startCamSize = cam.orthographic ? cam.orthographicSize : cam.fieldOfView;
        startScale = transform.localScale;
        SetScale();
    }

    /// <summary>Recomputes the two factors only.</summary>
    public void SetScale()
    {
        (f1, f2) = ScreenFit.StretchFactors(Screen.width, Screen.height, width, height);
    }

    protected override void Update()
    {
        // Without a live camera the object keeps its scale too.
        if (cam == null || cam.IsDestroyed) return;
        SetScale();
        if (cam.orthographic) cam.orthographicSize = startCamSize * f2;
        else cam.fieldOfView = startCamSize * f2;
        transform.localScale = new Vector3(startScale.X * f1, startScale.Y * f2, startScale.Z);
    }

    internal static void ResetStatics() => instance = null;
}
