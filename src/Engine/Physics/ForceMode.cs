namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over one fixed step; heavier bodies move less.</summary>
    Force,
    /// <summary>An acceleration over one fixed step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A momentum change at once; heavier bodies move less.</summary>
    Impulse,
    /// <summary>A velocity change at once, whatever the mass.</summary>
    VelocityChange,
}
