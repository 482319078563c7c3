using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// A game's backdrop over the whole window, behind a camera fitted to a design shape. A camera of its own,
/// drawn first with the whole window as its view, shows the backdrop picture (a unit quad) on a layer
/// only it draws, stretched over that view every frame; the fitted camera then draws over it without
/// clearing. The room a fit leaves beside or above the game shows the game's sky, never black bars.
/// </summary>
public sealed class WindowBackdrop : Component
{
    /// <summary>The layer the backdrop lies on; the fitted camera leaves it out.</summary>
    public const int Layer = 8;

    public Camera? view;

    /// <summary>Puts <paramref name="picture"/> behind <paramref name="fitted"/> over the whole window.</summary>
    public static WindowBackdrop Behind(SceneBuilder scene, Camera fitted, GameObject picture)
    {
        var cam = scene.Create<Camera>("Backdrop Camera");
        cam.transform.position = fitted.transform.position;
        cam.orthographicSize = fitted.orthographicSize;
        cam.depth = fitted.depth - 1;
        cam.cullingMask = 1 << Layer;
        cam.backgroundColor = fitted.backgroundColor;
        fitted.cullingMask &= ~(1 << Layer);
        fitted.clearFlags = CameraClearFlags.Depth;
        picture.layer = Layer;
        var backdrop = picture.AddComponent<WindowBackdrop>();
        backdrop.view = cam;
        return backdrop;
    }

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (view == null || view.pixelHeight <= 0) return;
        float height = view.orthographicSize * 2;
        var at = view.transform.position;
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
        transform.localScale = new Vector3(height * view.aspect, height, 1);
    }
}
