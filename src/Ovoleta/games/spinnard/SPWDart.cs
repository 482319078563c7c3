using System.Numerics;
using Engine;

namespace SpinnardGame;

/// <summary>
/// A thrown dart: flies its clip, then in one frame asks the targets, then the figure, then the wheel
/// what it hit, sticks, splats or falls away, reports to the controller and goes.
/// </summary>
public sealed class SPWDart : Component
{
    public GameObject? victimObject;
    public GameObject? wheelObject;
    public bool hitVictim;
    public bool hitTarget;
    public ObjectTemplate? hitDart;
    public ObjectTemplate? missDart;
    public ObjectTemplate? missEffect;
    public ObjectTemplate? hitSplash;

    private Animation? _flight;
    private float _flown, _flightLength;

    protected override void Start()
    {
        victimObject ??= Host.Find("Victim");
        wheelObject ??= Host.Find("WheelFront");
        _flight = GetComponent<Animation>();
        if (_flight != null && !_flight.isPlaying) _flight.Play();
        _flightLength = _flight?.clip?.length ?? 0;
    }

    protected override void Update()
    {
        // The flight lasts its clip's length.
        _flown += Time.deltaTime;
        if (_flown < _flightLength) return;
        Resolve();
    }

    /// <summary>Targets first, then the figure, then the wheel; anything else is a miss.</summary>
    public void Resolve()
    {
        if (IsDestroyed) return;
        foreach (var target in Host.FindGameObjectsWithTag("Player")) target.SendMessage("CheckHit", transform, requireReceiver: false);
        var at = new Vector2(transform.position.X, transform.position.Y);
        if (!hitTarget)
        {
            if (Contains(victimObject, at))
            {
                Fall();
                victimObject!.SendMessage("HitVictim", transform, requireReceiver: false);
                Attach(hitSplash, victimObject.transform);
                Controller?.SendMessage("ChangeLives", -1, requireReceiver: false);
                hitVictim = true;
            }
            else if (Contains(wheelObject, at))
            {
                HitTarget(wheelObject!.transform);
            }
            else
            {
                if (missEffect != null)
                {
                    var effect = Instantiate(missEffect);
                    effect.transform.position = transform.position;
                    effect.transform.Rotate(new Vector3(0, 0, Random.Range(-10, 10)));
                }
                Fall();
                Controller?.SendMessage("ChangeLives", -1, requireReceiver: false);
            }
        }
        Destroy(gameObject);
    }

    private GameObject? Controller => Host.FindWithTag("GameController");

    private static bool Contains(GameObject? carrier, Vector2 at) =>
        carrier != null && !carrier.IsDestroyed && carrier.GetComponent<Collider2D>() is { } c && c.OverlapPoint(at);

    /// <summary>Sticks the dart in its carrier (a target or the wheel): the stuck dart and its splat turn with it.</summary>
    public void HitTarget(Transform carrier)
    {
        hitTarget = true;
        Attach(hitDart, carrier);
        Attach(hitSplash, carrier);
    }

    private void Attach(ObjectTemplate? template, Transform carrier)
    {
        if (template == null) return;
        var copy = Instantiate(template);
        copy.transform.position = transform.position;
        copy.transform.rotation = transform.rotation;
        copy.transform.SetParent(carrier, worldPositionStays: true);
    }

    private void Fall()
    {
        if (missDart == null) return;
        var falling = Instantiate(missDart);
        falling.transform.position = transform.position;
        falling.transform.rotation = Quaternion.Identity;
        if (falling.GetComponent<Rigidbody2D>() is { } body) body.angularVelocity = Random.Range(-300, 300);
    }
}
