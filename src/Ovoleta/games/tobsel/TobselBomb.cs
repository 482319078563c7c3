/*
 * Runs one reusable bomb. TobselCarManager places it, activates it, which sets the fuse in
 * OnEnable, and then sends Throw. The fuse in Update and a car collision both lead to Explode,
 * which ends by deactivating the object so that a later wave can use it again.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// A bomb of the waves: thrown from beyond the far pavement, it blows up when its fuse runs out or when
/// it touches a car, throws the cars around it and hits the hero inside its radius.
/// </summary>
public sealed class TobselBomb : Component
{
    public float explosionRadius = TobselTuning.BombRadius;
    public float explosionForce = TobselTuning.BombForce;
    public float timeUntilExplode = TobselTuning.BombFuse;
    public float timeLeft;
    public GameObject? explosion;

    protected override void OnEnable()
    {
        explosion ??= Find("Explosion");
        // A random fuse between half and the full time keeps a wave from bursting all at once.
        timeLeft = Random.Range(0.5f * timeUntilExplode, timeUntilExplode);
    }

    protected override void Update()
    {
        if (timeLeft <= 0) Explode();
        else timeLeft -= Time.deltaTime;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(TobselCar.Tag)) Explode();
    }

    public void Throw(float throwForce)
    {
        var body = GetComponent<Rigidbody>();
        if (body == null) return;
        // A reused bomb may still carry speed from its last flight.
        body.velocity = Vector3.Zero;
        body.AddForce(new Vector3(Random.Range(-throwForce, throwForce), 0, -throwForce), ForceMode.Impulse);
    }

    public void Explode()
    {
        // Fuse and collision can both call this; once the first blast has deactivated the bomb,
        // later calls stop here.
        if (!gameObject.activeInHierarchy) return;
        var here = transform.position;
        foreach (var c in Physics3D.For(Host).OverlapSphere(here, explosionRadius))
        {
            if (c.IsDestroyed) continue;
            if (c.attachedRigidbody is { } rb)
            {
                // Anything with a rigidbody is pushed; on a TobselCar the message also frees its
                // constraints and starts its timed removal.
                rb.AddExplosionForce(explosionForce, here, explosionRadius);
                c.gameObject.SendMessage("AffectedByExplosion", null, requireReceiver: false);
            }
            else if (c.gameObject.CompareTag("Player"))
            {
                var toBomb = here - c.transform.position;
                // Unit direction from player to bomb: a bomb 2 along x gives (1, 0, 0).
                // Normalising a zero vector would give NaN, hence the check.
                c.gameObject.SendMessage("Hit", toBomb.LengthSquared() > 0 ? Vector3.Normalize(toBomb) : Vector3.Zero, requireReceiver: false);
            }
        }
        if (explosion != null)
        {
            explosion.transform.position = here;
            explosion.SendMessage("Explode");
        }
        gameObject.SetActive(false);
    }
}
