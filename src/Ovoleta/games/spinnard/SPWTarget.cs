/*
 * Judges darts against one target's rings and reports the result to the controller by message.
 * CheckHit picks a ring by the dart's distance from the centre, shows the bonus label, sends
 * ChangeScore and ReduceTarget, and sets isHit, which blocks further hits. OpenTarget clears that
 * flag, called by Start and then by the controller's LevelUp message.
 */
using Engine;
using SpinnardGame.Types;

namespace SpinnardGame;

/// <summary>A ring target on the wheel: the first ring (in list order) a dart falls inside scores; then it closes until the next level.</summary>
public sealed class SPWTarget : Component
{
    public GameObject? GameController;
    public bool isHit;
    public ObjectTemplate? bonusEffect;
    public List<HitDistance> hitDistance = new();
    public string animationOpen = "TargetOpen";
    public string animationClose = "TargetClose";
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;

    protected override void Start()
    {
        GameController ??= Host.FindWithTag("GameController");
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
        OpenTarget(null);
    }

    /// <summary>
    /// The argument is there for the message's sake and is not read, so Start can pass null.
    /// </summary>
    public void OpenTarget(Transform? from)
    {
        if (GetComponent<Animation>() is { } anim && animationOpen.Length > 0) anim.Play(animationOpen);
        isHit = false;
    }

    /// <summary>The ring that counts at a distance: the first in list order whose radius exceeds it.</summary>
    public static HitDistance? RingAt(IEnumerable<HitDistance> rings, float distance) => rings.FirstOrDefault(r => r.hitDistance > distance);

    public void CheckHit(Transform dart)
    {
        if (isHit) return;
        // Both positions are in world space, so scaling the wheel would change the drawn rings but
        // not the scoring radii.
        var ring = RingAt(hitDistance, System.Numerics.Vector3.Distance(dart.position, transform.position));
        if (ring == null) return;
        dart.gameObject.SendMessage("HitTarget", transform, requireReceiver: false);
        if (bonusEffect != null)
        {
            var label = Instantiate(bonusEffect);
            label.transform.position = transform.position;
            label.transform.rotation = System.Numerics.Quaternion.Identity;
            if (label.transform.Find("Text")?.gameObject.GetComponent<TextRenderer>() is { } text) text.text = ring.bonusText + "\n" + ring.hitBonus;
            label.transform.Rotate(new System.Numerics.Vector3(0, 0, Random.Range(-10, 10)));
        }
        GameController?.SendMessage("ChangeScore", ring.hitBonus, requireReceiver: false);
        if (GetComponent<Animation>() is { } anim && animationClose.Length > 0) anim.Play(animationClose);
        isHit = true;
        GameController?.SendMessage("ReduceTarget", gameObject.tag, requireReceiver: false);
        if (ring.bonusSound != null && soundSourceTag.Length > 0) soundSource?.gameObject.GetComponent<AudioSource>()?.PlayOneShot(ring.bonusSound);
    }
}
