using System.Collections;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Keeps its material's render queue where it was when it woke.</summary>
public sealed class MaterialRenderQueue : Component
{
    public int renderQueue;

    protected override void Awake()
    {
        if (gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m) renderQueue = m.renderQueue;
    }

    protected override void Update()
    {
        if (gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m && m.renderQueue != renderQueue) m.renderQueue = renderQueue;
    }
}
