using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>An effect that waits switched off until something shows it; its particles take its parent's size.</summary>
public sealed class activateObject : Component
{
    protected override void Start()
    {
        gameObject.SetActive(false);
        if (GetComponent<ParticleBurst>() is { } particles && transform.parent != null)
            particles.startSize = transform.parent.localScale.X;
    }
}
