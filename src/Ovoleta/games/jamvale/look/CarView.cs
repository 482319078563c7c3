using System.Numerics;
using Engine;
using Ovoleta.Games.Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The 3D car that stands for one block: it follows its block over the cars' plane, carries the flat
/// plane whose collider takes the taps, and the sound objects the block switches.
/// </summary>
public sealed class CarView : Component
{
    public Block? block;
    /// <summary>The flat picture under the car; its object's collider is what the selection ray must hit.</summary>
    public Renderer? planeView;
    public bool isCarEnabled = true;
    public GameObject? startObject, moveObject, stopObject, hornObject;
    public AudioSource? moveSound;
    public GameObject? splashAquascooterEffect;

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the car over its block on the cars' plane.</summary>
    public void Follow()
    {
        if (block == null || block.IsDestroyed) return;
        var p = block.transform.position;
        transform.localPosition = new Vector3(p.X, p.Y, JamvaleTuning.CarsZ);
    }
}
