using Engine;

namespace Acornix;

/// <summary>Turns the camera with the runner, so that the view rolls with the rig.</summary>
public sealed class CameraLogic : Component
{
    public GameObject? player;

    protected override void Start() => player = Host.FindObjectOfType<Player>()?.gameObject;

    protected override void Update()
    {
        if (player != null) transform.rotation = player.transform.rotation;
    }
}
