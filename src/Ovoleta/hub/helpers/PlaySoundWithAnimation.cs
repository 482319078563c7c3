using Engine;

namespace Ovoleta.Hub;

/// <summary>Loops the sound of the animator's current state, and falls silent in a state without one.</summary>
public sealed class PlaySoundWithAnimation : Component
{
    public List<clsAnimationSound> AnimationSound = new();
    public Animator? Am;

    protected override void Start()
    {
        Am = GetComponent<Animator>() ?? gameObject.GetComponentInChildren<Animator>();
        foreach (var r in AnimationSound) r.stringHash = Animator.StringToHash("Base." + r.AnimationName);
    }

    protected override void Update()
    {
        if (GetComponent<Items>() is { isTouchEnable: false }) return;
        var source = GetComponent<AudioSource>();
        if (Am == null || source == null) return;
        int state = Am.CurrentStateFullPathHash;
        var record = AnimationSound.Find(r => r.stringHash == state);
        if (record == null)
        {
            source.Stop();
            source.clip = null;
            return;
        }
        if ((source.clip?.name ?? "") == (record.Clip?.name ?? "")) return;
        source.clip = record.Clip;
        // The source takes its looping when it starts.
        source.loop = true;
        source.Play();
    }
}
