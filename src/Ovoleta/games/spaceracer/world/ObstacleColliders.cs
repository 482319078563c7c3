using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// A block's obstacle colliders, in the physics world only while the block lies where the ship's
/// look-ahead can reach it (see <see cref="LevelXManager"/>). A row laid at the horizon would otherwise
/// build a score of bodies in the frame it is laid, and every laid body would be moved in every frame
/// it scrolls toward the ship. The colliders start switched off in the template.
/// </summary>
public sealed class ObstacleColliders : Component
{
    public readonly List<Collider> Colliders = new();

    /// <summary>Whether the colliders are in the world.</summary>
    public bool Armed { get; private set; }

    public void Arm(bool armed)
    {
        if (armed == Armed) return;
        Armed = armed;
        foreach (var c in Colliders) c.enabled = armed;
    }
}
