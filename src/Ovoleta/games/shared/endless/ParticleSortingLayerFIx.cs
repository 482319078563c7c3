using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Puts its sparks on sorting layer "A5", just under what lies there.</summary>
public sealed class ParticleSortingLayerFIx : Component
{
    protected override void Start()
    {
        if (GetComponent<ParticleBurst>() is { } sparks) (sparks.sortingLayerName, sparks.sortingOrder) = ("A5", -1);
    }
}
