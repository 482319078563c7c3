using System.Collections;
using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// A computer driver: steers its kart at a target, the next checkpoint, which each checkpoint it leaves
/// hands on together with the throttle for the next stretch. An obstacle or another kart in its
/// look-ahead parks the checkpoint and sends it round a random pass point of that object. Hitting an
/// obstacle, oil or a bank starts a short reaction during which its own steering pauses.
/// </summary>
/// <summary>Marks a child of an obstacle or a kart as a point to steer at to pass it.</summary>
public sealed class AvoidancePoint : Component
{
}

public sealed class ExampleAIController : Component, ICircuitRacer, IDifficulty
{
    public Transform? targetObject;
    public Transform? offRoadSensor;
    public float turnBackTime = 0.5f;
    public float[] MPHDifficulty = { 22, 26, 30 };
    public bool startRace { get; set; } = true;
    public int AIID;
    public int difficulty;
    public Vector2 minMaxEnginePitch = new(0.33f, 1.5f);
    internal KartController? kart;
    internal bool offRoadCollided;
    internal float desiredVelocity = 1;
    internal Transform? mainTarget;
    private CircuitManager? manager;
    private AudioSource? engineAudio;
    private float pitchValue;
    private float stuckFor;
    /// <summary>Seconds a racing kart may stand still before it is put on its next checkpoint.</summary>
    public const float StuckSeconds = 3;
    /// <summary>The longest a kart backs off the grass before it drives on.</summary>
    public const float MaxReverseSeconds = 4;

    protected override void Start()
    {
        engineAudio = GetComponent<AudioSource>();
        pitchValue = minMaxEnginePitch.Y - minMaxEnginePitch.X;
        manager = FindObjectOfType<CircuitManager>();
        kart = GetComponent<KartController>();
        if (kart != null) kart.Thrust = 1;
        SetDifficulty(0);
    }

    public void SetDifficulty(int index)
    {
        if (kart == null || MPHDifficulty.Length == 0) return;
        kart.topSpeedMPH = MPHDifficulty[Math.Clamp(index, 0, MPHDifficulty.Length - 1)];
    }

    /// <summary>
    /// A new stage: whatever the driver was doing when the last race ended (aiming at a later checkpoint,
    /// going round something, reacting) is over; it waits on the grid for the first checkpoint.
    /// </summary>
    public void ResetToGrid(Vector3 position, Quaternion rotation)
    {
        StopAllCoroutines();
        offRoadCollided = false;
        mainTarget = null;
        desiredVelocity = 1;
        stuckFor = 0;
        if (manager?.NextCheckpointOf(AIID) is { } first) targetObject = first;
        Racers.Rest(this, kart, position, rotation);
    }

    protected override void Update()
    {
        if (kart == null) return;
        if (engineAudio != null && kart.topSpeedMPH != 0)
            engineAudio.pitch = minMaxEnginePitch.X + kart.MPH / kart.topSpeedMPH * pitchValue;
        if (!startRace)
        {
            kart.Thrust = 0;
            kart.Steering = 0;
            return;
        }
        if (Stuck()) return;
        if (targetObject == null || offRoadCollided) return;
        if (kart.Thrust == 0) kart.Thrust = 1;
        kart.Steering = SteeringAt(targetObject.position);
    }

    /// <summary>
    /// A kart held fast (in a pile of karts, against a kart on the road, or reversing into something)
    /// would stand there for the rest of the race: after a few seconds still it is put on its next
    /// checkpoint, its reactions ended, heading for that checkpoint.
    /// </summary>
    private bool Stuck()
    {
        stuckFor = MathF.Abs(kart!.MPH) < 2 ? stuckFor + Time.deltaTime : 0;
        if (stuckFor < StuckSeconds) return false;
        stuckFor = 0;
        var next = manager?.NextCheckpointOf(AIID);
        if (next == null) return false;
        StopAllCoroutines();
        offRoadCollided = false;
        mainTarget = null;
        targetObject = next;
        Racers.PlaceAt(this, next.position, next.rotation);
        kart.Thrust = desiredVelocity == 0 ? 1 : desiredVelocity;
        return true;
    }

    /// <summary>Full lock for a target more than the steering angle off the nose, proportional within it.</summary>
    internal float SteeringAt(Vector3 target)
    {
        var d = Vector3.Transform(target - transform.position, Quaternion.Inverse(transform.rotation));
        return MathF.Atan2(d.X, d.Z) * KartController.RadToDeg / kart!.maxSteerAngle;
    }

    public void AssignNextCheckpoint(CheckPoint checkpoint)
    {
        if (mainTarget != null && mainTarget.gameObject.GetComponent<CheckPoint>() != null) mainTarget = checkpoint.nextPoint;
        else targetObject = checkpoint.nextPoint;
        manager?.ReachCheckpoint(checkpoint, AIID);
    }

    public void SetCheckPointVelocity(float value)
    {
        if (kart != null) kart.Thrust = value;
        desiredVelocity = value;
    }

    private static bool Avoidable(Collider c) => !c.isTrigger && (c.gameObject.CompareTag("Obstacle") || c.gameObject.CompareTag(CheckPoint.CarTag));

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider c) return;
        if (Avoidable(c))
        {
            var owner = c.attachedRigidbody?.transform ?? c.transform;
            if (owner == transform) return;
            var pass = PassPoint(owner);
            if (pass == null) return;
            if (targetObject != null && targetObject.gameObject.GetComponent<CheckPoint>() != null) mainTarget = targetObject;
            targetObject = pass;
        }
        else if (c.isTrigger && c.gameObject.CompareTag("Oil")) StartCoroutine(Wiggle());
    }

    /// <summary>
    /// A random one of the object's pass points; where its model's parts hang beside them, only the
    /// children marked as pass points count.
    /// </summary>
    private Transform? PassPoint(Transform owner)
    {
        var marked = owner.Children.Where(t => t.gameObject.GetComponent<AvoidancePoint>() != null).ToList();
        if (marked.Count > 0) return marked[Random.Range(0, marked.Count)];
        return owner.childCount == 0 ? null : owner.GetChild(Random.Range(0, owner.childCount));
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is not Collider c || !Avoidable(c)) return;
        if (targetObject != null && targetObject.gameObject.GetComponent<CheckPoint>() != null) return;
        if (mainTarget == null) return;
        targetObject = mainTarget;
        mainTarget = null;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.LengthSquared() <= 0) return;
        var other = collision.gameObject;
        if (other.CompareTag("Obstacle") && !offRoadCollided)
        {
            other.SendMessage("Hit", null, requireReceiver: false);
            StartCoroutine(CollideWithObstacle());
        }
        else if (other.CompareTag("Oil") && !offRoadCollided) StartCoroutine(LittleWiggle());
        else StartCoroutine(GoBackAndReset());
    }

    internal IEnumerator CollideWithObstacle() => Racers.SpinOut(kart, on => offRoadCollided = on);

    internal IEnumerator Wiggle() => Wobble(2);

    internal IEnumerator LittleWiggle() => Wobble(1);

    private IEnumerator Wobble(float seconds)
    {
        offRoadCollided = true;
        kart?.Wiggle(seconds);
        if (kart != null) kart.Steering = 0;
        yield return new WaitForSeconds(seconds);
        offRoadCollided = false;
    }

    /// <summary>Off the road and facing a bank: stop, steer the other way and reverse until back on the road.</summary>
    internal IEnumerator GoBackAndReset()
    {
        if (kart == null) yield break;
        float steering = kart.Steering;
        for (int i = 0; i < 60; i++) yield return null;
        if (!kart.IsOffRoad || !ProbeSeesOffRoad()) yield break;
        offRoadCollided = true;
        kart.Thrust = 0;
        kart.Steering = -steering;
        yield return new WaitForSeconds(1);
        kart.Thrust = -0.25f;
        // Reversing ends on the road, or after a while in any case: backing along a bank, or into the
        // barrier behind, would otherwise last the rest of the race.
        for (float t = 0; kart.IsOffRoad && t < MaxReverseSeconds; t += turnBackTime) yield return new WaitForSeconds(turnBackTime);
        kart.Thrust = desiredVelocity;
        offRoadCollided = false;
    }

    internal bool ProbeSeesOffRoad()
    {
        var sensor = offRoadSensor ?? transform;
        foreach (var hit in Physics3D.For(Host).RaycastAll(sensor.position, sensor.forward, 5))
            if (hit.collider.gameObject.CompareTag(KartController.OffRoadTag)) return true;
        return false;
    }
}
