using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The start-shaking and stop-shaking buttons: starting frees the egg's body to be pushed about,
/// stopping holds it again at the middle in its resting pose. Each shows the other button.
/// </summary>
public sealed class ShakeButton : Component
{
    public bool isStartShake;
    public GameObject? Shake;
    public GameObject? StopShake;
    public ShakEgg? _ShakeEgg;

    public void OnClick()
    {
        if (CloseToturials.IsShowing(Host) || _ShakeEgg == null || _ShakeEgg.IsDestroyed) return;
        var body = _ShakeEgg.GetComponent<Rigidbody>();
        if (isStartShake)
        {
            StopShake?.SetActive(true);
            _ShakeEgg.isShake = true;
            if (body != null) body.isKinematic = false;
            Shake?.SetActive(false);
            if (body != null) body.velocity = System.Numerics.Vector3.Zero;
            return;
        }
        Shake?.SetActive(true);
        _ShakeEgg.isShake = false;
        StopShake?.SetActive(false);
        if (body != null) body.isKinematic = true;
        _ShakeEgg.transform.position = System.Numerics.Vector3.Zero;
        _ShakeEgg.transform.rotation = MathUtil.FromEuler(EggMeshes.RestPose);
    }
}
