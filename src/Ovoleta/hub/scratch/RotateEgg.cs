using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>A rotate button of the egg scene: while held it turns the egg about its long (own z) axis.</summary>
public sealed class RotateEgg : Component
{
    public GameObject? Egg;
    public bool isLeft;
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 10f;
    public bool _isPressed;

    /// <summary>A rotate button is held; the toys hold back their reactions meanwhile.</summary>
    public static bool isRotation;

    /// <summary>Called by the button's press (true) and release (false).</summary>
    public void OnPress(bool flag)
    {
        _isPressed = flag;
        isRotation = flag;
        ScretchProgress.Of(Host)?.SetPulse(false);
    }

    protected override void Update()
    {
        if (CloseToturials.IsShowing(Host) || !_isPressed || Egg == null) return;
        Egg.transform.Rotate(new Vector3(0, 0, (isLeft ? 1 : -1) * rotationSpeed * Time.deltaTime));
    }

    internal static void ResetStatics() => isRotation = false;
}
