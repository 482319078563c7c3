using System.Collections;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The glow after a hit: on at once; after each wait it goes off and ends as soon as the game plays, so
/// it lasts one wait in play and stays on while the game is paused or over.
/// </summary>
internal static class Glow
{
    public static IEnumerator Run(Action<bool> show, WaitForSeconds wait)
    {
        show(true);
        while (true)
        {
            yield return wait;
            if (Game.Instance is { gameState: Game.State.GameStarted })
            {
                show(false);
                yield break;
            }
        }
    }

    /// <summary>The sprites of an object and its children other than its own, for an unset overlay list.</summary>
    public static List<Renderer> Overlays(Component owner, Renderer? own)
    {
        var list = new List<Renderer>();
        Collect(owner.transform, own, list);
        return list;
    }

    private static void Collect(Transform t, Renderer? own, List<Renderer> into)
    {
        foreach (var c in t.gameObject.Components)
            if (c is SpriteRenderer or ShapeRenderer && c != own) into.Add((Renderer)c);
        foreach (var child in t.Children) Collect(child, own, into);
    }

    public static void Show(List<Renderer>? overlays, bool on)
    {
        if (overlays == null) return;
        foreach (var r in overlays)
            if (r.enabled != on) r.enabled = on;
    }
}
