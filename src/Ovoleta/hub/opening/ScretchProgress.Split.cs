/*
 * Splitting retires the bare egg and puts the inner one in its place: the shake buttons are
 * retargeted, the outer egg loses its physics, and its shaking state passes to the inner egg. Two
 * coroutines then follow on their own timers, one removing pictures, the other showing the third
 * tutorial and the stage text. The camera zoom is a separate coroutine, started once the tapped
 * inner egg has released its gift, and it re-aims the camera at every step while the view narrows.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

// The split of the bare egg, its timed follow-ups and the camera zoom onto the toy.
public sealed partial class ScretchProgress
{
    public GameObject? Ovoleta;
    public GameObject? innerP1, innerP2;
    public ShakeButton? SB;
    public float CameraZoomValue = 22f;
    public Camera? MainCamera;
    public float smoothness = 4f;

    /// <summary>Splits the egg: the inner egg appears and may be shaken; true skips the break-apart animation.</summary>
    public void Split(bool isExplode)
    {
        var innerShake = Ovoleta?.GetComponent<ShakEgg>();
        // Inactive buttons are included because the start and stop buttons hide each other.
        foreach (var b in transform.root.gameObject.GetComponentsInChildren<ShakeButton>(includeInactive: true)) b._ShakeEgg = innerShake;
        if (egg == null) return;
        Destroy(egg.GetComponent<Rigidbody>());
        if (egg.GetComponent<Collider>() is { } c) c.enabled = false;
        var shake = egg.GetComponent<ShakEgg>();
        if (shake == null) return;
        // Read before the component is destroyed, so the inner egg carries on shaking or stays
        // held (kinematic) as the outer one was.
        bool shaking = shake.isShake;
        Destroy(shake);
        if (Ovoleta != null)
        {
            Ovoleta.SetActive(true);
            if (Ovoleta.GetComponent<ShakEgg>() is { } inner) inner.isShake = shaking;
            if (Ovoleta.GetComponent<Rigidbody>() is { } body) body.isKinematic = !shaking;
        }
        if (!isExplode) egg.GetComponent<Animator>()?.SetTrigger("isSplite");
        StartCoroutine(RemoveInnerPictures());
        StartCoroutine(AfterSplit());
        GetComponent<AudioSource>()?.PlayOneShot(ClipStep2);
        // Comes after the retargeting, so a button under this root acts on the inner egg and may
        // override the state just copied.
        SB?.OnClick();
    }

    private IEnumerator RemoveInnerPictures()
    {
        yield return new WaitForSeconds(5f);
        Destroy(innerP1);
        Destroy(innerP2);
    }

    private IEnumerator AfterSplit()
    {
        yield return new WaitForSeconds(0.9f);
        if (!b3)
        {
            Tutorial3?.SetActive(true);
            b3 = true;
        }
        ShowText(Stage2);
    }

    /// <summary>Turns the camera to the target and narrows its view until it reaches <see cref="CameraZoomValue"/>.</summary>
    public IEnumerator ZomeCamera(float unused, Transform target)
    {
        ShowText(Stage3);
        yield return null;
        if (MainCamera == null) yield break;
        float c = MainCamera.fieldOfView;
        while (true)
        {
            if (!target.gameObject.IsDestroyed) LookAt(MainCamera.transform, target.position);
            // Easing only approaches its goal, so it aims one degree past CameraZoomValue to be
            // sure of crossing it. With 22, a view of 60 and a factor of 0.1, the next view is 60
            // - 39 * 0.1 = 56.1. The cap of 1 stops a long frame from overshooting.
            c += (CameraZoomValue - 1 - c) * MathF.Min(1, Time.deltaTime * smoothness);
            MainCamera.fieldOfView = c;
            if (c <= CameraZoomValue) yield break;
            yield return new WaitForSeconds(Time.deltaTime);
        }
    }

    /// <summary>Turns <paramref name="t"/> so that its forward (+z) points at <paramref name="point"/>, y kept up.</summary>
    internal static void LookAt(Transform t, Vector3 point)
    {
        var forward = point - t.position;
        if (forward.LengthSquared() < 1e-10f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Looking straight up or down leaves no sideways direction from the cross product, so x
        // stands in.
        if (right.LengthSquared() < 1e-10f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the rows are the turned x, y and z axes.
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        t.rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
