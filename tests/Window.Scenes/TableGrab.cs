using Engine;

namespace Window.Scenes;

/// <summary>Reads its camera's render texture into a picture a few frames in, as a game grabs its table once it stands.</summary>
internal sealed class TableGrab : Component
{
    private const int GrabFrame = 3;
    private Camera? _camera;
    private Texture? _picture;

    public void Set(Camera camera, Texture picture)
    {
        _camera = camera;
        _picture = picture;
    }

    protected override void Update()
    {
        if (Time.frameCount != GrabFrame || _camera?.targetTexture is not { } source || _picture == null) return;
        RenderTexture.active = source;
        _picture.ReadPixels(new Rect(0, 0, source.width, source.height), 0, 0);
        RenderTexture.active = null;
    }
}
