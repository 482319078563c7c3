using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>The game's sound player: plays its clips by exact name, on top of whatever plays, while sounds are on.</summary>
public sealed class AudioController : Component
{
    public List<AudioClip> audioClips = new();
    public AudioClip? _audioClip;
    private static AudioController? _instance;
    private AudioSource? _source;

    public static AudioController? Instance => _instance is { IsDestroyed: false } a ? a : null;

    protected override void Awake()
    {
        if (Instance is { } live && live != this && live.Host == Host)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        _source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void PlaySound(string clipName)
    {
        if (Game.Instance is not { areSoundsEnabled: true }) return;
        _audioClip = FindAudioClipByName(clipName);
        if (_audioClip != null) _source?.PlayOneShot(_audioClip);
    }

    public AudioClip? FindAudioClipByName(string clipName)
    {
        foreach (var clip in audioClips)
            if (clip.name == clipName) return clip;
        return null;
    }

    /// <summary>Plays a clip where a player exists; without one nothing sounds.</summary>
    public static void Play(string clipName) => Instance?.PlaySound(clipName);
}
