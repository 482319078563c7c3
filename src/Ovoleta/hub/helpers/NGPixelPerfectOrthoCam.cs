using Engine;

namespace Ovoleta.Hub;

/// <summary>Keeps its camera orthographic at half the screen's height, so that one world unit is one screen pixel.</summary>
public sealed class NGPixelPerfectOrthoCam : Component
{
    protected override void Update()
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        if (!cam.orthographic) cam.orthographic = true;
        float size = (int)(Screen.height * 0.5f);
        if (cam.orthographicSize != size) cam.orthographicSize = size;
    }
}
