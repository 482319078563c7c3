/*
 * Compares the tag of whatever enters the trigger with touchTargetTags and, on a match, has
 * TouchFunction.Run send the messages before the hit sound plays. The home row uses it to send Die
 * to the player when an enemy arrives.
 */
using Engine;
using ThornholdGame.Types;

namespace ThornholdGame;

/// <summary>A trigger that turns a contact with one of its tags into named messages.</summary>
public sealed class TNGTriggerFunction : Component
{
    public Transform? thisTransform;
    public List<string> touchTargetTags = new();
    public List<TouchFunction> touchFunctions = new();
    public AudioClip? soundHit;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;

    protected override void Start()
    {
        thisTransform = transform;
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
    }

    protected override void OnTriggerEnter(Component other)
    {
        foreach (var tag in touchTargetTags)
        {
            if (tag != other.gameObject.tag) continue;
            // The own transform goes along as the argument that a "TouchTarget" function sends.
            TouchFunction.Run(Host, touchFunctions, transform, other.gameObject);
            var source = soundSource?.GetComponent<AudioSource>();
            if (source != null && soundHit != null) source.PlayOneShot(soundHit);
        }
    }
}
