using Engine;

namespace RazaridozeGame;

/// <summary>What the two template games' pieces are made of alike.</summary>
public static class TemplatePieces
{
    /// <summary>
    /// A one-shot burst of <paramref name="count"/> particles in the colours, flying out at the speeds and
    /// shrinking from the start size to the end size over <paramref name="life"/> seconds, with no pull and
    /// no glow. The caller takes the burst away after its life.
    /// </summary>
    public static ParticleBurst Burst(GameObject on, int count, float life, float minSpeed, float maxSpeed, float startSize, float endSize, Color[] colours, int order)
    {
        var p = on.AddComponent<ParticleBurst>();
        p.burstCount = count;
        p.lifetime = life;
        p.minSpeed = minSpeed;
        p.maxSpeed = maxSpeed;
        p.gravity = System.Numerics.Vector3.Zero;
        p.startSize = startSize;
        p.endSize = endSize;
        p.colors = colours;
        p.additive = false;
        p.maxParticles = count;
        p.sortingOrder = order;
        return p;
    }
}
