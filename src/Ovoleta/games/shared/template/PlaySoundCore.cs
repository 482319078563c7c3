using System.Collections;
using System.Numerics;
using Engine;

namespace RazaridozeGame;

/// <summary>A sound played once as its object starts, on the shared source of the tagged object, at a slightly random pitch.</summary>
public abstract class PlaySoundCore<T> : Component where T : ITemplateTwin
{
    public AudioClip? sound;
    public bool playOnStart = true;
    /// <summary>A wait before the sound (the lane shooter's).</summary>
    public float playDelay;
    public string soundSourceTag = "GameController";
    public Vector2 pitchRange = new(0.9f, 1.1f);

    protected override void Start()
    {
        if (!playOnStart) return;
        if (T.AdBeforeDelay && playDelay > 0) StartCoroutine(PlayAfter(playDelay));
        else PlaySound();
    }

    private IEnumerator PlayAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        PlaySound();
    }

    public void PlaySound()
    {
        if (soundSourceTag.Length == 0 || sound == null) return;
        if (Host.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>() is not { } source) return;
        // The pitch stays on the shared source until the next sound sets it.
        source.pitch = Random.Range(pitchRange.X, pitchRange.Y);
        source.PlayOneShot(sound);
    }
}
