namespace Engine;

/// <summary>Whether a physics query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="Physics3D.queriesHitTriggers"/> says (off unless a game turns it on).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
