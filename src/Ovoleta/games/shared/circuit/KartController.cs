using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// The one vehicle model of every racer: turns <see cref="Thrust"/> and <see cref="Steering"/> into
/// velocity changes and turns of the kart's body each physics step (thrust up to a top speed, drag along
/// and across the kart, steering while it moves), runs the timed effects (spin, wiggle, boost, penalty)
/// and the jump, reads the ground under the front wheels and turns the wheel and body visuals. Four
/// wheel contacts made at start carry the kart on their springs and give it a little side grip.
/// </summary>
public sealed class KartController : Component
{
    public const float MphPerUnit = (float)(metresToMiles * secondsToHours);
    public const float RadToDeg = 57.29578f;
    public const string OffRoadTag = "OffRoad";
    /// <summary>Units a second under which a kart on the ground without throttle is left to its brakes.</summary>
    public const float CrawlSpeed = 0.05f;

    public float topSpeedMPH = 30;
    public float accelTime = 1;
    public float traction = 0.4f;
    public float decelerationSpeed = 0.5f;
    public Transform? body;
    public Transform? wheelFL, wheelFR, wheelBL, wheelBR;
    public float wheelRadiusFront = 0.5f;
    public float wheelRadiusBack = 0.6f;
    public float maxSteerAngle = 30;
    public float steerSpeed = 0.5f;
    public float offRoadDrag = 2;
    public float airDrag = 0.5f;
    public float visualOversteerAmount = 0.2f;
    public float thrust;
    public float steer;

    internal float currentMPH;
    private const double metresToMiles = 0.000621371204033494;
    private const double secondsToHours = 3600;
    internal bool isGrounded = true;
    internal bool isOffRoad;
    internal bool isOverturned;
    internal float engineThrust;
    private float visualOversteerVel;
    internal readonly WheelCollider[] wheelColliders = new WheelCollider[4];
    internal GameObject? steeringFL, steeringFR;
    private Rigidbody? physicsBody;
    internal float spinTime, spinTimer;
    internal float wiggleTime;
    public const float wiggleMaxAngle = 15;
    internal float wiggleTimer;
    internal float boostMPH, boostAccel;
    internal float boostAmount, boostAmountVel;
    internal float boostTimer, boostFadeTime;
    internal float penaltyAmount, penaltyAmountVel;
    internal float penaltyTimer, penaltyFadeTime;
    public const float penaltyDrag = 10;

    public float Thrust { get => thrust; set => thrust = Math.Clamp(value, -1f, 1f); }
    public float Steering { get => steer; set => steer = Math.Clamp(value, -1f, 1f); }
    public float MPH => currentMPH;
    public bool IsGrounded => isGrounded;
    public bool IsOffRoad => isOffRoad;
    public bool IsOverturned => isOverturned;
    /// <summary>The body's yaw that the effects and the oversteer last gave it, in degrees.</summary>
    public float BodyYaw => body == null ? 0 : Signed(body.localEulerAngles.Y);

    private static float Signed(float deg) { float w = MathUtil.Wrap(deg); return w > 180 ? w - 360 : w; }
    public Rigidbody? PhysicsBody => physicsBody;

    protected override void Start()
    {
        if (body == null || wheelFL == null || wheelFR == null || wheelBL == null || wheelBR == null)
        {
            Log.Error($"KartController on '{name}': the body and the four wheels are needed");
            enabled = false;
            return;
        }
        wheelColliders[0] = CreateWheelCollider(wheelFL.position, wheelRadiusFront);
        wheelColliders[1] = CreateWheelCollider(wheelFR.position, wheelRadiusFront);
        wheelColliders[2] = CreateWheelCollider(wheelBL.position, wheelRadiusBack);
        wheelColliders[3] = CreateWheelCollider(wheelBR.position, wheelRadiusBack);
        steeringFL = Pivot("SteeringFL", wheelFL);
        steeringFR = Pivot("SteeringFR", wheelFR);
        physicsBody = GetComponent<Rigidbody>();
        if (physicsBody != null)
        {
            // The front wheels now sit at their pivots' origins, so only the back wheels count.
            var m = (wheelBL.localPosition + wheelBR.localPosition) / 4;
            physicsBody.centerOfMass = m - new Vector3(0, 0.8f * (wheelRadiusFront + wheelRadiusBack) / 2, 0);
        }
    }

    private GameObject Pivot(string pivotName, Transform wheel)
    {
        var pivot = Host.CreateObject(pivotName, wheel.parent, gameObject.Scene);
        pivot.transform.position = wheel.position;
        pivot.transform.rotation = wheel.rotation;
        wheel.SetParent(pivot.transform, worldPositionStays: true);
        return pivot;
    }

    private WheelCollider CreateWheelCollider(Vector3 position, float radius)
    {
        var go = Host.CreateObject("WheelCollision", body, gameObject.Scene);
        go.transform.position = position;
        go.transform.localRotation = Quaternion.Identity;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.radius = radius;
        wheel.suspensionDistance = 0.1f;
        wheel.sidewaysFriction = wheel.sidewaysFriction with { stiffness = 0.01f };
        return wheel;
    }

    public void Spin(float time) { spinTime = time; spinTimer = 0; }

    public void Wiggle(float time) { wiggleTime = time; wiggleTimer = 0; }

    public void Jump(float height)
    {
        if (!isGrounded || physicsBody == null) return;
        physicsBody.velocity += new Vector3(0, MathF.Sqrt(2 * 9.81f * height), 0);
    }

    public void SpeedBoost(float boostTopSpeedMPH, float boostAccelTime, float boostTime, float fadeTime)
    {
        boostMPH = boostTopSpeedMPH;
        boostAccel = boostAccelTime;
        boostTimer = boostTime;
        boostFadeTime = fadeTime;
        boostAmount = 1;
        boostAmountVel = 0;
        penaltyAmount = 0;
    }

    public void SpeedBoost() => SpeedBoost(topSpeedMPH * 1.6f, accelTime * 0.25f, 1, 1);

    public void SpeedPenalty(float amount, float penaltyTime, float fadeTime)
    {
        penaltyAmount = amount;
        penaltyTimer = penaltyTime;
        penaltyFadeTime = fadeTime;
        penaltyAmountVel = 0;
        boostAmount = 0;
    }

    public void SpeedPenalty() => SpeedPenalty(0.4f, 0.5f, 1);

    /// <summary>
    /// At rest with nothing running: no speed or turn, inputs zero, spin, wiggle, boost and penalty over,
    /// the body straight. A kart put back on the grid or on the track starts from here.
    /// </summary>
    public void ResetMotion()
    {
        thrust = steer = engineThrust = 0;
        currentMPH = 0;
        spinTime = spinTimer = 0;
        wiggleTime = wiggleTimer = 0;
        boostAmount = boostAmountVel = boostTimer = 0;
        penaltyAmount = penaltyAmountVel = penaltyTimer = 0;
        visualOversteerVel = 0;
        if (body != null) body.localRotation = Quaternion.Identity;
        if (physicsBody == null) return;
        physicsBody.velocity = Vector3.Zero;
        physicsBody.angularVelocity = Vector3.Zero;
    }

    /// <summary>Three swings that die away: 0 at both ends.</summary>
    public static float WiggleCurve(float t) => (2 * t * t * t - 3 * t * t + 1) * MathF.Sin(6 * MathF.PI * t);

    /// <summary>Two full turns, fast at first and slowing down.</summary>
    public static float SpinCurve(float t) => (1 - (1 - t) * (1 - t)) * 720;

    /// <summary>The thrust's acceleration in units/s² for a top speed, an acceleration time and the current speed.</summary>
    public static float Acceleration(float top, float accel, float mph) =>
        mph > -0.2f * top && mph < top ? top / MphPerUnit / accel : 0;

    /// <summary>The standstill brake's torque on each wheel.</summary>
    public static float StandstillBrake(float engineThrust, float mph, float decelerationSpeed) =>
        engineThrust == 0 && mph < 10 ? Math.Clamp((10 - mph) * decelerationSpeed, 0, 1) * 20 : 0;

    protected override void FixedUpdate()
    {
        if (physicsBody == null || body == null) return;
        float dt = Time.fixedDeltaTime;
        // A kart held still through a countdown may have gone to sleep; the throttle wakes it.
        if ((thrust != 0 || steer != 0) && physicsBody.IsSleeping()) physicsBody.WakeUp();
        var rotation = physicsBody.rotation;
        var toLocal = Quaternion.Inverse(rotation);
        var v = Vector3.Transform(physicsBody.velocity, toLocal);
        currentMPH = v.Z * MphPerUnit;
        engineThrust = thrust;

        Ground();
        isOverturned = Vector3.Transform(Vector3.UnitY, rotation).Y < 0;
        engineThrust *= 1 - penaltyAmount * penaltyAmount;

        if (isGrounded) ApplyThrust(rotation, dt);
        ApplyDrag(rotation, dt);
        ApplySteering(v, dt);
        ApplyEffects(dt);

        Roll(wheelFL, v.Z / wheelRadiusFront * dt * RadToDeg);
        Roll(wheelFR, v.Z / wheelRadiusFront * dt * RadToDeg);
        Roll(wheelBL, v.Z / wheelRadiusBack * dt * RadToDeg);
        Roll(wheelBR, v.Z / wheelRadiusBack * dt * RadToDeg);
    }

    private void Ground()
    {
        var origin = (wheelFL!.position + wheelFR!.position) / 2 - new Vector3(0, 0.5f, 1) * wheelRadiusFront;
        isGrounded = Physics3D.For(Host).Raycast(origin, -Vector3.UnitY, out var hit, 2 * wheelRadiusFront);
        if (isGrounded) isOffRoad = hit.collider.gameObject.CompareTag(OffRoadTag);
    }

    private void ApplyThrust(Quaternion rotation, float dt)
    {
        float top = MathUtil.Lerp(topSpeedMPH, boostMPH, boostAmount);
        float accel = MathF.Max(0.01f, MathUtil.Lerp(accelTime, boostAccel, boostAmount));
        float a = Acceleration(top, accel, currentMPH);
        physicsBody!.velocity += Vector3.Transform(Vector3.UnitZ, rotation) * (a * engineThrust * dt);
        float brake = StandstillBrake(engineThrust, currentMPH, decelerationSpeed);
        foreach (var w in wheelColliders) if (w != null) w.brakeTorque = brake;
    }

    private void ApplyDrag(Quaternion rotation, float dt)
    {
        var v = Vector3.Transform(physicsBody!.velocity, Quaternion.Inverse(rotation));
        // At a crawl the brakes hold it; a speed written every step would keep its body from ever
        // coming to rest, and a kart waiting on the grid would creep a hair a frame for as long as it waits.
        if (isGrounded && engineThrust == 0 && v.LengthSquared() < CrawlSpeed * CrawlSpeed) return;
        float dz = v.Z * (MathUtil.Lerp(0.1f, 0.5f, traction) + MathUtil.Lerp(0, 5, decelerationSpeed) * (1 - MathF.Abs(engineThrust)));
        if (isOffRoad) dz += v.Z * offRoadDrag;
        float dx = v.X * MathUtil.Lerp(1, 5, traction);
        var d = new Vector3(dx, 0, dz);
        if (!isGrounded) d *= airDrag;
        d = Vector3.Lerp(d, d * penaltyDrag, Math.Clamp(penaltyAmount, 0, 1));
        physicsBody.velocity -= Vector3.Transform(d, rotation) * dt;
    }

    private void ApplySteering(Vector3 v, float dt)
    {
        float angle = steer * maxSteerAngle;
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle / RadToDeg);
        if (steeringFL != null) steeringFL.transform.localRotation = yaw;
        if (steeringFR != null) steeringFR.transform.localRotation = yaw;
        if (!isGrounded || physicsBody!.velocity.LengthSquared() <= 0.1f) return;
        float s = v.Z < 0 ? -1 : 1;
        float turn = angle * s * dt * (2 * steerSpeed + 1);
        physicsBody.MoveRotation(physicsBody.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn / RadToDeg));
        float bodyYaw = MathUtil.SmoothDamp(BodyYaw, angle * s * visualOversteerAmount, ref visualOversteerVel, 0.5f, float.PositiveInfinity, dt);
        body!.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, bodyYaw / RadToDeg);
    }

    private void ApplyEffects(float dt)
    {
        if (wiggleTime > 0)
        {
            wiggleTimer += dt;
            float t = wiggleTimer / wiggleTime;
            if (t >= 1) { wiggleTime = 0; t = 0; }
            SetBodyYaw(wiggleMaxAngle * WiggleCurve(t));
        }
        if (spinTime > 0)
        {
            spinTimer += dt;
            float t = spinTimer / spinTime;
            if (t >= 1) { spinTime = 0; t = 0; }
            SetBodyYaw(SpinCurve(t));
        }
        boostTimer -= dt;
        if (boostTimer < 0) boostAmount = MathUtil.SmoothDamp(boostAmount, 0, ref boostAmountVel, boostFadeTime, float.PositiveInfinity, dt);
        penaltyTimer -= dt;
        if (penaltyTimer < 0) penaltyAmount = MathUtil.SmoothDamp(penaltyAmount, 0, ref penaltyAmountVel, penaltyFadeTime, float.PositiveInfinity, dt);
    }

    private void SetBodyYaw(float yaw)
    {
        var e = body!.localEulerAngles;
        body.localEulerAngles = new Vector3(e.X, yaw, e.Z);
    }

    private static void Roll(Transform? wheel, float degrees)
    {
        if (wheel == null) return;
        wheel.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees / RadToDeg);
    }
}
