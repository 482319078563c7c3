using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Keeps an answered panel on screen while the next scene loads, but takes it away the frame the
/// render resolution changes for that scene: drawn at the new, often smaller, resolution it would
/// flash its texts in rough, scaled-up letters before the scene appears.
/// </summary>
public sealed class HideOnResolutionChange : Component
{
    private int _width, _height;

    /// <summary>Starts watching from the resolution of this frame.</summary>
    public void Watch()
    {
        (_width, _height) = (Screen.width, Screen.height);
        enabled = true;
    }

    protected override void Awake() => enabled = false;

    // Late in the frame, after the loader's routines, before the frame is drawn.
    protected override void LateUpdate()
    {
        if (Screen.width != _width || Screen.height != _height) gameObject.SetActive(false);
    }
}
