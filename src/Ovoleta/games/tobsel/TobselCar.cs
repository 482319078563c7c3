using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// A car of the pool: drives itself along its lane with physics at its cruising speed, pushed on toward
/// a car ahead; crashes into cars and the hero, and drives on after a moment unless the hero was hit or
/// a blast threw it. Off the view or far from where it came on, it goes back to the pool.
/// </summary>
public sealed class TobselCar : Component
{
    public float speed;
    public float timeAfterCollision = 1;
    public Vector3 spawnPos;
    public Animator? anim;
    public TobselCarManager? carManager;
    public ParticleBurst? carHit;
    public RaycastHit hit;
    public Rigidbody? body;
    public bool collided;
    public bool affectedByExplosion;
    public float time;
    public AudioSource? source;

    public const string Tag = "Car";
    public const string AccidentParameter = "Accident";
    /// <summary>How far from where it came on a car drives before it goes back to the pool.</summary>
    public const float Range = 80;
    public const float ChainCrashSeconds = 1.5f, BlastSeconds = 3f;

    private static readonly WaitForFixedUpdate NextStep = new();
    private RigidbodyConstraints _ownConstraints;
    private bool _constraintsKnown;

    protected override void Start() => source = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        spawnPos = transform.position;
        affectedByExplosion = false;
        carHit ??= Find("CarHit")?.GetComponent<ParticleBurst>();
        carManager ??= FindObjectOfType<TobselCarManager>();
        anim ??= GetComponent<Animator>();
        time = Time.time;
        body ??= GetComponent<Rigidbody>();
        if (body != null)
        {
            // A crash with the hero or a blast lets the car tumble; sent again, it drives upright as built.
            if (!_constraintsKnown) { _ownConstraints = body.constraints; _constraintsKnown = true; }
            else body.constraints = _ownConstraints;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        collided = false;
        StartCoroutine(AI());
    }

    /// <summary>The driving, once now and then after every physics step while the car is out.</summary>
    public System.Collections.IEnumerator AI()
    {
        while (true)
        {
            Drive();
            if (Vector3.Distance(transform.position, spawnPos) > Range)
            {
                gameObject.SetActive(false);
                yield break;
            }
            yield return NextStep;
        }
    }

    /// <summary>One step of the driving: keep the cruising speed, close up on a car ahead, recover after a crash.</summary>
    public void Drive()
    {
        if (body == null) return;
        if (!collided)
        {
            var ahead = speed > 0 ? Vector3.UnitX : -Vector3.UnitX;
            var physics = Physics3D.For(Host);
            if (physics.Raycast(transform.position + Vector3.UnitY, ahead, out var h, body.velocity.Length()))
            {
                hit = h;
                if (h.collider.gameObject.CompareTag(Tag) && h.distance > 0)
                    body.AddForce(new Vector3(speed, 0, 0) / h.distance);
            }
            else if (body.velocity.Length() > MathF.Abs(speed)) body.velocity = new Vector3(speed, 0, 0);
            else body.AddForce(new Vector3(speed, 0, 0), ForceMode.Acceleration);
        }
        else if (carManager != null && !carManager.accident)
        {
            float z = transform.eulerAngles.Z;
            if (z > -5 && z < 5 && Time.time - time > timeAfterCollision && !affectedByExplosion)
            {
                collided = false;
                anim?.SetBool(AccidentParameter, false);
            }
        }
    }

    public System.Collections.IEnumerator DestroyAfterSecs(float secs)
    {
        yield return new WaitForSeconds(secs);
        gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        bool player = other.CompareTag("Player");
        if (!player && !other.CompareTag(Tag)) return;
        source?.Play();
        anim?.SetBool(AccidentParameter, true);
        if (collision.contactCount > 0)
        {
            var contact = collision.GetContact(0);
            if (carHit != null)
            {
                carHit.transform.position = contact.point;
                carHit.gameObject.SendMessage("Explode");
            }
            var n = contact.normal;
            other.SendMessage("Hit", new Vector3(-n.X, 0, -n.Z), requireReceiver: false);
        }
        if (player)
        {
            if (carManager != null) carManager.accident = true;
            if (body != null) body.constraints = RigidbodyConstraints.None;
        }
        else if (other.GetComponent<TobselCar>() is { affectedByExplosion: true })
        {
            affectedByExplosion = true;
            StartCoroutine(DestroyAfterSecs(ChainCrashSeconds));
        }
        collided = true;
        time = Time.time;
    }

    public void AffectedByExplosion()
    {
        if (body != null) body.constraints = RigidbodyConstraints.None;
        collided = true;
        affectedByExplosion = true;
        time = Time.time;
        StartCoroutine(DestroyAfterSecs(BlastSeconds));
    }

    private void OnBecameInvisible() => gameObject.SetActive(false);
}
