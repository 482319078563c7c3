using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>A hidden effect: switched off before its first frame, its particles sized to its parent's x scale.</summary>
public abstract class ActivateObjectCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    protected override void Start()
    {
        gameObject.SetActive(false);
        if (GetComponent<ParticleBurst>() is { } particles && transform.parent != null)
            particles.startSize = transform.parent.localScale.X;
    }
}
