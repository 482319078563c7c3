using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Puts Kidbolt's trail, line and sparks on one sorting layer and order, so they draw with him.</summary>
public sealed class TrailSortingLayer : Component
{
    public TrailRenderer? trail;
    public LineRenderer? line;
    public bool HasParticle;
    public List<ParticleBurst> particles = new();
    public string SortingLayer = "Default";
    public int SortingOrder;

    protected override void Start()
    {
        var renderers = new List<Renderer?> { trail, line };
        if (HasParticle) renderers.AddRange(particles);
        foreach (var r in renderers)
            if (r != null) (r.sortingLayerName, r.sortingOrder) = (SortingLayer, SortingOrder);
    }
}
