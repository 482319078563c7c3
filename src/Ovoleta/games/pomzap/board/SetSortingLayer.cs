using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Which renderer of its object <see cref="SetSortingLayer"/> places.</summary>
public enum SortingLayerType { Mesh = 0, Particle = 1, Trail = 2 }

/// <summary>Puts a renderer of its object on a sorting layer and order by name.</summary>
public sealed class SetSortingLayer : Component
{
    public SortingLayerType type;
    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        Renderer? r = type switch
        {
            SortingLayerType.Trail => GetComponent<TrailRenderer>(),
            SortingLayerType.Particle => GetComponent<ParticleBurst>() as Renderer,
            _ => GetComponent<SpriteRenderer>() as Renderer ?? GetComponent<MeshRenderer>(),
        };
        if (r == null) return;
        r.sortingLayerName = sortingLayerName;
        r.sortingOrder = sortingOrder;
    }
}
