using Engine;

namespace CarRace;

/// <summary>
/// A pick-up that acts on the kart driving through it, then hides and shows itself again 5 s later
/// (also when a stage start switched it off meanwhile). It always faces the main camera.
/// </summary>
public abstract class PickupItemBase : Component
{
    public const float RespawnSeconds = 5;

    /// <summary>Where the pick-up's sound plays (it outlives the hidden pick-up).</summary>
    public AudioSource? sfx;
    public AudioClip? sound;

    public abstract void OnPickupCollected(KartController kart);

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider c) return;
        var body = c.attachedRigidbody;
        if (body == null) return;
        var kart = body.gameObject.GetComponent<KartController>();
        if (kart != null)
        {
            OnPickupCollected(kart);
            if (sound != null) sfx?.PlayOneShot(sound);
        }
        Hide();
        Invoke(nameof(Show), RespawnSeconds);
    }

    protected override void Update()
    {
        var cam = Camera.Main(Host);
        if (cam == null) return;
        var back = -cam.transform.forward;
        transform.rotation = KartMath.LookRotation(back, cam.transform.up);
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);
}
