using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Switches its parts on again whenever its object comes out of the pool: taken coins, shot laser bars.</summary>
public sealed class EndlessPartsReset : Component
{
    public List<GameObject> parts = new();

    protected override void OnEnable()
    {
        foreach (var part in parts)
            if (part != null) part.SetActive(true);
    }
}
