/*
 * Moves the main camera by random offsets around a remembered position until a timer runs out.
 * Begin records that position with the starting strength and time, and may then start the shake
 * after a delay. StartShake restores those values, so it relies on Begin having stored them.
 * Update moves the camera and puts it back.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace RazaridozeGame;

/// <summary>Shakes the main camera round its place, the shake falling by <see cref="decay"/> every frame, and puts it back.</summary>
public sealed class TNGShakeCamera : Component
{
    public GameObject? cameraObject;
    public Vector3 cameraOrigin;
    public Vector3 strength = new(0.3f, 0.3f, 0);
    public Vector3 strengthDefault;
    public float decay = 0.8f;
    public float shakeTime = 1;
    public float shakeTimeDefault;
    public bool playOnAwake = true;
    public float delay;
    public bool isShaking;

    protected override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        cameraObject ??= Host.FindWithTag("MainCamera");
        if (cameraObject != null) cameraOrigin = cameraObject.transform.position;
        strengthDefault = strength;
        shakeTimeDefault = shakeTime;
        if (!playOnAwake) yield break;
        if (delay > 0) yield return new WaitForSeconds(delay);
        StartShake();
    }

    public void StartShake()
    {
        isShaking = true;
        strength = strengthDefault;
        shakeTime = shakeTimeDefault;
    }

    protected override void Update()
    {
        if (!isShaking || Camera.Main(Host) is not { } cam) return;
        if (shakeTime > 0)
        {
            shakeTime -= Time.deltaTime;
            // Each offset is taken from the origin, not from the current position, so offsets
            // never add up.
            cam.transform.position = cameraOrigin + new Vector3(Random.Range(-strength.X, strength.X), Random.Range(-strength.Y, strength.Y), Random.Range(-strength.Z, strength.Z));
            // With a decay of 0.8, a strength of 0.3 becomes 0.24, then 0.192, so a higher frame
            // rate fades it sooner.
            strength *= decay;
        }
        else if (cam.transform.position != cameraOrigin)
        {
            cam.transform.position = cameraOrigin;
            shakeTime = 0;
            isShaking = false;
        }
    }
}
