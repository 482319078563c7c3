using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace BasketBallName;

public enum ShotState { Charging = 0, Ready = 1, DirectionAndPower = 2 }

/// <summary>
/// Feeds a ball to the shooting point, lets the player touch it and swipe, and shoots it toward the point
/// under the finger: higher and softer for a slow swipe, flatter and harder for a quick one.
/// </summary>
public sealed class Shooter : Component, ITouchAreas
{
    public Camera cameraForShooter = null!;
    public ObjectTemplate ballTemplate = null!;
    public GameObject shotPoint = null!;
    public float targetZ = 12;
    public float shotPowerMin = 3, shotPowerMax = 12;
    public float offsetY = 100;
    public float shotTimeMin = 0.2f, shotTimeMax = 0.55f;
    public float torque = 30;
    public float offsetZShotPoint = 1;
    public float powerToRoll = 2;
    public float timeoutForShot = 5;
    public float shotPower;
    public Vector3 direction;
    public GameObject? objBall;
    public Rigidbody? ballRigidbody;
    public float startTime;
    public Vector2 touchPos = new(-1, -1);
    public ShotState state = ShotState.Charging;

    /// <summary>Ray length of a touch, world units.</summary>
    public const float TouchReach = 100;
    /// <summary>How near the shooting point a rolling ball counts as arrived, world units.</summary>
    public const float Arrived = 0.1f;
    /// <summary>Seconds an untouched ball may take to reach the point before another replaces it.</summary>
    public const float FeedTimeout = 3;
    private float _fedAt;

    private bool Holding => touchPos.X >= 0;

    /// <summary>The ball waiting to be touched, where the shooter's camera shows it.</summary>
    IEnumerable<(string Name, Rect Area, GameObject Source)> ITouchAreas.ScreenAreas
    {
        get
        {
            if (!isActiveAndEnabled || state == ShotState.DirectionAndPower || Holding || !BallExists) yield break;
            if (objBall!.GetComponent<ShotBall>() is not { isActive: false } || objBall.GetComponent<Collider>() is not { enabled: true } c) yield break;
            if (ScreenTargets.Shown(cameraForShooter, c, wholly: true) is { } area) yield return (objBall.name, area, objBall);
        }
    }

    protected override void Update()
    {
        switch (state)
        {
            case ShotState.Charging:
                Feed();
                Touch();
                break;
            case ShotState.Ready:
                Touch();
                break;
            case ShotState.DirectionAndPower:
                Swipe();
                break;
        }
    }

    private bool BallExists => objBall != null && !objBall.IsBeingDestroyed;

    private void Feed()
    {
        var point = shotPoint.transform;
        // A ball knocked off its way by a ball coming back would never arrive, and no other would come.
        if (BallExists && !Holding && Time.time - _fedAt > FeedTimeout && objBall!.GetComponent<ShotBall>() is { isActive: false })
        {
            Destroy(objBall);
            objBall = null;
        }
        if (!BallExists)
        {
            _fedAt = Time.time;
            objBall = Host.Instantiate(ballTemplate);
            ballRigidbody = objBall.GetComponent<Rigidbody>();
            objBall.transform.position = Vector3.Transform(point.localPosition + new Vector3(0, 0, -offsetZShotPoint), point.localToWorldMatrix);
            objBall.transform.rotation = point.rotation;
            if (ballRigidbody != null)
            {
                ballRigidbody.velocity = Vector3.Zero;
                ballRigidbody.AddForce(point.forward * powerToRoll, ForceMode.Impulse);
            }
        }
        if (Vector3.Distance(objBall!.transform.position, point.position) < Arrived) state = ShotState.Ready;
    }

    private Vector2 Pointer => new(Input.mousePosition.X, Input.mousePosition.Y);

    private void Touch()
    {
        if (Holding)
        {
            if (Pointer == touchPos) return;
            touchPos = new Vector2(-1, -1);
            startTime = Time.time;
            state = ShotState.DirectionAndPower;
            return;
        }
        if (!Input.GetMouseButtonDown(0)) return;
        var ray = cameraForShooter.ScreenPointToRay(Input.mousePosition);
        if (!Physics3D.For(Host).Raycast(ray, out var hit, TouchReach)) return;
        if (hit.collider.gameObject.GetComponent<ShotBall>() is not { isActive: false } ball) return;
        ball.ChangeActive();
        touchPos = Pointer;
        shotPower = 0;
    }

    /// <summary>
    /// A whole shot in one call, for the self-player of benchmarks: the ball on the point is touched and
    /// sent as by a swipe of <paramref name="seconds"/> that ends at <paramref name="pointer"/>.
    /// </summary>
    public bool AutoShot(Vector3 pointer, float seconds)
    {
        if (!enabled || state != ShotState.Ready || !BallExists || objBall!.GetComponent<ShotBall>() is not { isActive: false } ball) return false;
        ball.ChangeActive();
        Shoot(seconds, pointer);
        Release();
        return true;
    }

    private void Swipe()
    {
        if (Input.GetMouseButtonUp(0))
        {
            if (BallExists) Shoot(Time.time - startTime, Input.mousePosition);
            Release();
            return;
        }
        if (Time.time - startTime > timeoutForShot)
        {
            if (BallExists) Destroy(objBall);
            Release();
        }
    }

    private void Release()
    {
        state = ShotState.Charging;
        objBall = null;
        ballRigidbody = null;
        touchPos = new Vector2(-1, -1);
    }

    /// <summary>Ball speed for a swipe of <paramref name="seconds"/>: the most below the shortest time, the least beyond the longest, linear between.</summary>
    public float SpeedFor(float seconds)
    {
        if (seconds < shotTimeMin) return shotPowerMax;
        if (seconds > shotTimeMax) return shotPowerMin;
        return shotPowerMax + (shotPowerMin - shotPowerMax) * (seconds - shotTimeMin) / (shotTimeMax - shotTimeMin);
    }

    /// <summary>The point the ball is sent toward: under the pointer at the aiming depth, raised more for a softer shot.</summary>
    public Vector3 AimPoint(Vector3 pointer, float speed) =>
        cameraForShooter.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, targetZ)) + new Vector3(0, offsetY / speed, 0);

    private void Shoot(float seconds, Vector3 pointer)
    {
        float speed = SpeedFor(seconds);
        shotPower = speed;
        if (objBall?.GetComponent<ShotBall>() is { } ball) ball.shot = true;
        direction = Vector3.Normalize(AimPoint(pointer, speed) - shotPoint.transform.position);
        if (ballRigidbody == null) return;
        ballRigidbody.velocity = direction * speed;
        ballRigidbody.AddTorque(-shotPoint.transform.right * torque);
    }

    protected override void FixedUpdate()
    {
        if (state == ShotState.Charging || ballRigidbody == null || ballRigidbody.IsDestroyed) return;
        ballRigidbody.velocity = Vector3.Zero;
        ballRigidbody.angularVelocity = Vector3.Zero;
    }
}
