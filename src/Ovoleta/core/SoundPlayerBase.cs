using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A sound player of the hub's egg scene and of the puzzle games: plays clips by exact name on top of
/// whatever plays, only while its sound switch is on. One lives at a time; a second one removes its
/// object as it wakes. Each player type keeps its own instance and its own switch (the type argument is
/// the player).
/// </summary>
public abstract class SoundPlayerBase<TSelf> : Component where TSelf : SoundPlayerBase<TSelf>
{
    protected static TSelf? _instance;

    public AudioClip[]? audioClips;
    public AudioClip? _audioClip;

    /// <summary>The game's sound switch.</summary>
    protected abstract bool SoundsOn { get; }

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } live && live.Host == Host)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = (TSelf)this;
    }

    public AudioClip? FindAudioClipByName(string name)
    {
        if (audioClips == null) return null;
        foreach (var c in audioClips)
            if (c != null && string.Equals(c.name, name, StringComparison.Ordinal)) return c;
        return null;
    }

    public void PlaySound(string name)
    {
        if (!SoundsOn) return;
        _audioClip = FindAudioClipByName(name);
        if (_audioClip == null) return;
        GetComponent<AudioSource>()?.PlayOneShot(_audioClip);
    }
}
