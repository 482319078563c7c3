/*
 * Stretches its own object and a camera's view each frame by factors taken from the current screen
 * size against a reference width and height. Start records the unscaled sizes and Update
 * multiplies those, so the scaling never compounds.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikAirHockey_InApp;

/// <summary>Scales a camera's size and an object (a background) with the screen against the 640 by 960 layout.</summary>
public sealed class StretchToFillScreen : Component
{
    public float width = 640, height = 960;
    public Camera? cam;
    public float f1, f2;
    public float startCamSize;
    public Vector3 startScale;

    protected override void Start()
    {
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
        if (cam != null) startCamSize = cam.orthographic ? cam.orthographicSize : cam.fieldOfView;
        startScale = transform.localScale;
        SetScale();
    }

    public void SetScale() => (f1, f2) = ScreenFit.StretchFactors(Screen.width, Screen.height, width, height);

    protected override void Update()
    {
        // Without a camera the object is not stretched either; f1 and f2 keep their values from
        // Start.
        if (cam == null) return;
        SetScale();
        if (cam.orthographic) cam.orthographicSize = startCamSize * f2;
        else cam.fieldOfView = startCamSize * f2;
        transform.localScale = new Vector3(startScale.X * f1, startScale.Y * f2, startScale.Z);
    }
}
