using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// A checkpoint: a trigger volume that counts when a kart's "Car" trigger leaves it. It tells the kart
/// (its root object) that it passed, and a computer driver also gets the throttle for the next leg.
/// </summary>
public sealed class CheckPoint : Component
{
    public const string CarTag = "Car";

    /// <summary>The checkpoint after this one: the computer drivers' next target.</summary>
    public Transform? nextPoint;
    /// <summary>The computer drivers' throttle from here to the next checkpoint.</summary>
    public float tramVel = 1;

    protected override void OnTriggerExit(Component other)
    {
        if (other is not Collider c || !c.isTrigger || !c.gameObject.CompareTag(CarTag)) return;
        var kart = c.transform.root.gameObject;
        kart.SendMessage("AssignNextCheckpoint", this, requireReceiver: false);
        if (c.gameObject.GetComponent<ExampleAIController>() != null)
            kart.SendMessage("SetCheckPointVelocity", tramVel, requireReceiver: false);
    }
}

/// <summary>
/// A pick-up that acts on the kart driving through it, then hides and shows itself again 5 s later
/// (also when a stage start switched it off meanwhile). It always faces the main camera.
/// </summary>
public abstract class PickupItemBase : Component
{
    public const float RespawnSeconds = 5;

    /// <summary>Where the pick-up's sound plays (it outlives the hidden pick-up).</summary>
    public AudioSource? sfx;
    public AudioClip? sound;

    public abstract void OnPickupCollected(KartController kart);

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider c) return;
        var body = c.attachedRigidbody;
        if (body == null) return;
        var kart = body.gameObject.GetComponent<KartController>();
        if (kart != null)
        {
            OnPickupCollected(kart);
            if (sound != null) sfx?.PlayOneShot(sound);
        }
        Hide();
        Invoke(nameof(Show), RespawnSeconds);
    }

    protected override void Update()
    {
        var cam = Camera.Main(Host);
        if (cam == null) return;
        var back = -cam.transform.forward;
        transform.rotation = KartMath.LookRotation(back, cam.transform.up);
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);
}

public sealed class SpeedBoostItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart) => kart.SpeedBoost();
}

public sealed class SpeedPenatlyItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart)
    {
        kart.SpeedPenalty();
        kart.Spin(2);
    }
}

public sealed class OilSlickItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart)
    {
        kart.SpeedPenalty(0.25f, 1, 1);
        kart.Wiggle(1);
    }
}

public sealed class JumpItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart) => kart.Jump(1);
}

/// <summary>A bomb on the track: a kart that hits it sets it off, and it is back 10 s later.</summary>
public sealed class CircuitBomb : Component
{
    public const float AwaySeconds = 10;

    /// <summary>The explosion, an object of its own that receives "Explode".</summary>
    public GameObject? explosionParticles;
    /// <summary>Plays the explosion's particles and its object's sound itself instead of sending "Explode".</summary>
    public bool playsOwnEffect;
    private CircuitManager? manager;

    protected override void Start() => manager = FindObjectOfType<CircuitManager>();

    public void Hit()
    {
        if (explosionParticles != null)
        {
            explosionParticles.GetComponent<ParticleBurst>()?.Clear();
            explosionParticles.transform.position = transform.position;
            if (!playsOwnEffect) explosionParticles.SendMessage("Explode", null, requireReceiver: true);
            else
            {
                explosionParticles.GetComponent<ParticleBurst>()?.Emit(ExplodeEffect.Sparks);
                explosionParticles.GetComponent<AudioSource>()?.Play();
            }
        }
        manager?.DespawnAndSpawnAfterSecs(gameObject, AwaySeconds);
    }
}

/// <summary>The bomb's explosion: a burst of sparks and smoke and the bang.</summary>
public sealed class ExplodeEffect : Component
{
    public const int Sparks = 40;
    public AudioClip? bang;

    public void Explode()
    {
        GetComponent<ParticleBurst>()?.Emit(Sparks);
        if (bang != null) GetComponent<AudioSource>()?.PlayOneShot(bang);
    }
}

/// <summary>A road sign that karts can knock over: it stands in its place again each time it is switched on.</summary>
public sealed class SignsBehaviour : Component
{
    internal Vector3 initialPos;
    internal Quaternion initialRot = Quaternion.Identity;

    protected override void OnEnable()
    {
        if (initialPos == Vector3.Zero)
        {
            initialPos = transform.position;
            initialRot = transform.rotation;
            return;
        }
        transform.position = initialPos;
        transform.rotation = initialRot;
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.position = initialPos;
            body.rotation = initialRot;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}

/// <summary>Keeps its object turned to the world's own axes, whatever its parent does.</summary>
public sealed class OrientateToCamera : Component
{
    public Camera? cam;

    protected override void Update() => transform.rotation = KartMath.LookRotation(Vector3.UnitZ, Vector3.UnitY);
}


internal static class KartMath
{
    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
