using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Makes an egg jump when the device is shaken: the acceleration is compared with a slow (low-pass)
/// copy of itself, and a difference beyond the threshold pushes the egg's body with the acceleration
/// times <see cref="power"/>, at most once per <see cref="nextPushTreshHold"/> seconds. Only while
/// shaking is switched on, and never once the inner egg has been tapped.
/// </summary>
public sealed class ShakEgg : Component
{
    public float power = 100f;
    public float shakeDetectionThreshold = 2f;
    /// <summary>Seconds between accelerometer readings; 0 keeps the first reading as the slow copy.</summary>
    public float accelerometerUpdateInterval;
    public float lowPassKernelWidthInSeconds = 1f;
    public float nextPushTreshHold = 1f;

    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    public Vector3 acceleration;
    public Vector3 deltaAcceleration;
    public float nextPush;
    public bool isShake;

    protected override void Start()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = lowPassKernelWidthInSeconds == 0 ? 1 : accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Input.acceleration;
    }

    protected override void Update()
    {
        if (CloseToturials.IsShowing(Host) || !isShake) return;
        if (Ovoleta.Of(Host) is { isFinishAnimation: true }) return;
        if (Time.time < nextPush) return;
        acceleration = Input.acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, acceleration, MathUtil.Clamp01(lowPassFilterFactor));
        deltaAcceleration = acceleration - lowPassValue;
        if (deltaAcceleration.LengthSquared() < shakeDetectionThreshold) return;
        nextPush = Time.time + nextPushTreshHold;
        GetComponent<Rigidbody>()?.AddForce(acceleration * power, ForceMode.Impulse);
    }
}
