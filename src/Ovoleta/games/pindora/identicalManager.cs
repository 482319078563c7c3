using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// Holds the sparkle of the Identical booster: a press that arms the merge drops a copy of
/// <see cref="identicalParticle"/> here, and the copy keeps to the holder for as long as it lives.
/// </summary>
public sealed class identicalManager : Component
{
    /// <summary>The world's drawing order that stands for the interface's layer: in front of the glass and its boxes.</summary>
    public const int UiSortingOrder = 40;

    public ObjectTemplate? identicalParticle;
    public GameObject? identical;
    public bool particleInstantiated;

    protected override void Start() => particleInstantiated = false;

    /// <summary>Bound to the Identical button's press.</summary>
    public void InstantiateThisParticle()
    {
        if (identicalParticle == null)
        {
            Log.Warning("identicalManager: no particle template; the Identical press shows no sparkle");
            return;
        }
        identical = Instantiate(identicalParticle);
        identical.transform.position = transform.position;
        identical.transform.rotation = transform.rotation;
        var particles = identical.GetComponent<ParticleBurst>() ?? identical.AddComponent<ParticleBurst>();
        particles.sortingOrder = UiSortingOrder;
        // Burst here, not where the copy was made before it was put in place.
        if (!particles.burstOnEnable) particles.Emit(particles.burstCount);
        particleInstantiated = true;
    }

    protected override void Update()
    {
        if (particleInstantiated && identical != null && !identical.IsDestroyed) identical.transform.position = transform.position;
    }
}
