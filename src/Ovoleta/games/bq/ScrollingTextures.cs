using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>Scrolls its material's texture with the time since start while <c>scroll</c> is set.</summary>
public sealed class ScrollingTextures : Component
{
    public float horizontalScrollSpeed = 0.25f, verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    protected override void FixedUpdate()
    {
        if (!scroll || GetComponent<MeshRenderer>()?.material is not { } m) return;
        float t = Time.time;
        m.mainTextureOffset = new Vector2(t * horizontalScrollSpeed, t * verticalScrollSpeed);
    }

    public void DoActivateTrigger() => scroll = !scroll;
}
