using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Puts its mesh renderer on a sorting layer by name, with an order, when it wakes.</summary>
public sealed class MeshSortingLayer : Component
{
    public string SortingLayerName = "Default";
    public int SortingOrder;

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is not { } r) return;
        r.sortingLayerName = SortingLayerName;
        r.sortingOrder = SortingOrder;
    }
}
