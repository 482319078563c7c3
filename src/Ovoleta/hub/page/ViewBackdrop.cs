using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>Stretches its object's sprite over the whole view of an orthographic camera, following the camera, behind the page.</summary>
public sealed class ViewBackdrop : Component
{
    public Camera? view;

    protected override void LateUpdate()
    {
        var sprite = GetComponent<SpriteRenderer>()?.sprite;
        if (view == null || sprite == null) return;
        float height = view.orthographicSize * 2, width = height * view.aspect;
        var size = sprite.WorldSize;
        // Kept in proportion and made to cover: a turned screen crops the picture rather than squashing it.
        float k = MathF.Max(width / size.X, height / size.Y);
        transform.localScale = new Vector3(k, k, 1);
        var at = view.transform.position;
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
    }
}
