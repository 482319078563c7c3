namespace Engine;

/// <summary>
/// Surface of a collider. Where two bodies touch, the larger friction and the larger bounciness of the
/// two apply. A body made of several colliders takes the material of its first collider that has one.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>What a collider without a material behaves like.</summary>
    public static readonly PhysicsMaterial Default = new();

    public string name = "Default";
    /// <summary>0 keeps nothing of the speed into the surface, 1 bounces back at full speed.</summary>
    public float bounciness;
    /// <summary>0 slides freely; the usual range is up to about 1.</summary>
    public float friction = 0.6f;

    public PhysicsMaterial() { }

    public PhysicsMaterial(string name, float friction = 0.6f, float bounciness = 0f)
    {
        this.name = name;
        this.friction = friction;
        this.bounciness = bounciness;
    }
}
