using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Stretches a sprite under the camera it hangs from over the camera's whole view.</summary>
public sealed class FillView : Component
{
    protected override void LateUpdate()
    {
        if (transform.parent?.gameObject.GetComponent<Camera>() is not { } cam || GetComponent<SpriteRenderer>()?.sprite is not { } sprite) return;
        float h = cam.orthographicSize * 2.1f, w = h * cam.aspect;
        transform.localScale = new Vector3(w / sprite.WorldSize.X, h / sprite.WorldSize.Y, 1);
    }
}
