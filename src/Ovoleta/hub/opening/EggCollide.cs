using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// A knock of an egg (a collider tagged "Egg") against this object: a hard one sounds and buzzes, a
/// very hard one splits the ready egg.
/// </summary>
public sealed class EggCollide : Component
{
    public const string EggTag = "Egg";
    public const float SoundSpeed = 120f, SplitSpeed = 350f;

    public List<AudioClip> Ac = new();

    protected override void OnCollisionEnter(Component other)
    {
        if (!other.gameObject.CompareTag(EggTag)) return;
        float speed = VelocityMemory.RelativeSpeed(this, other);
        if (speed > SoundSpeed)
        {
            if (Ac.Count > 0) GetComponent<AudioSource>()?.PlayOneShot(Ac[Random.Range(0, Ac.Count)], 1f);
            Vibration.For(Host).Vibrate(2);
        }
        if (speed > SplitSpeed && ScretchProgress.Of(Host) is { isReadyToSplit: true } controller) controller.Split(false);
    }
}
