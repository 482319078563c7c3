using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Makes a burst of stars at its object, under it.</summary>
public sealed class StarsEffect : Component
{
    public ObjectTemplate? starsEffectTemplate;

    public void CreateStarsEffect()
    {
        if (starsEffectTemplate == null) return;
        var go = Instantiate(starsEffectTemplate);
        go.transform.position = transform.position;
        go.transform.rotation = Quaternion.Identity;
        go.transform.SetParent(transform, true);
    }
}
