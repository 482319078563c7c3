using Engine;

namespace Ovoleta.Hub;

/// <summary>A sound started by an animation event: looped, or once with no new start until it has ended.</summary>
public sealed class PlayAnimationSound : Component
{
    public AudioClip? Clip;
    public bool isLoop;
    public float NextTime;

    public void PlayAnimationSoundClip()
    {
        if (NextTime > Time.time) return;
        var source = GetComponent<AudioSource>();
        if (source == null || Clip == null) return;
        if (isLoop)
        {
            source.clip = Clip;
            source.loop = true;
            source.Play();
            return;
        }
        source.PlayOneShot(Clip);
        NextTime = Time.time + Clip.length;
    }
}
