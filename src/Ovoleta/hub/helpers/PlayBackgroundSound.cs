using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The hub scenes' background music. The first one to start plays a random tune of its list; a later
/// one removes itself, after changing the running music to one of its own tunes on the skin page.
/// </summary>
public sealed class PlayBackgroundSound : Component
{
    public const string SkinPageName = ResetEggs.SkinPageName;

    private static PlayBackgroundSound? _instance;

    public List<clsAudio> Clips = new();

    /// <summary>The music that started first and still exists.</summary>
    public static PlayBackgroundSound? Instance => _instance is { IsDestroyed: false } p ? p : null;

    protected override void Start()
    {
        var first = Instance is { } i && i.Host == Host ? i : null;
        if (first == null)
        {
            _instance = this;
            PlayClip();
            return;
        }
        if (Scenes.GetActiveScene().name == SkinPageName) PlayClipInstance();
        Destroy(gameObject);
    }

    public void PlayClip() => PlayOn(GetComponent<AudioSource>());

    public void PlayClipInstance() => PlayOn(Instance?.GetComponent<AudioSource>());

    private void PlayOn(AudioSource? source)
    {
        if (source == null || Clips.Count == 0) return;
        source.Stop();
        var pick = Clips[Random.Range(0, Clips.Count)];
        source.volume = pick.Volume;
        source.clip = pick.Ac;
        source.Play();
    }

    internal static void ResetStatics() => _instance = null;
}
