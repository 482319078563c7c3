using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Stretches its object's sprite over the whole view of an orthographic camera every frame, behind
/// everything else that camera draws. The first scene's page picture is drawn this way, in the world,
/// so that the start-up load test's mesh shows in front of it.
/// </summary>
public sealed class PageBackdrop : Component
{
    public Camera? view;

    protected override void Start() => Fit();
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var sprite = GetComponent<SpriteRenderer>()?.sprite;
        if (view == null || sprite == null) return;
        float height = view.orthographicSize * 2, width = height * view.aspect;
        var size = sprite.WorldSize;
        transform.localScale = new System.Numerics.Vector3(width / size.X, height / size.Y, 1);
        var at = view.transform.position;
        transform.position = new System.Numerics.Vector3(at.X, at.Y, transform.position.Z);
    }
}
