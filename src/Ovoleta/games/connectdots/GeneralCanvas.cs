using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The persistent sound canvas of the game's screens: its first audio source plays the music, its second
/// the effects (and the button sound); a third at full volume plays the sounds that ignore the effects
/// volume. It removes itself as soon as a scene outside the game is active.
/// </summary>
public sealed class GeneralCanvas : Component
{
    public static GeneralCanvas? instance;

    public AudioClip? lazerSound;
    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    /// <summary>The camera of the screen the canvas belongs to; a later screen's canvas repairs it.</summary>
    public Camera? worldCamera;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            if (instance.worldCamera == null || instance.worldCamera.IsDestroyed) instance.worldCamera = Camera.Main(Host);
            // Renamed at once, so that a screen looking for the sound canvas by name finds the live one.
            name += " (removed)";
            Destroy(gameObject);
        }
        audioSources = gameObject.Components.OfType<AudioSource>().ToArray();
    }

    protected override void Start()
    {
        if (instance != this) return;
        worldCamera ??= Camera.Main(Host);
        if (Source(0) is { clip: not null } music && !music.isPlaying) music.Play();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public AudioSource? Source(int index) => index >= 0 && index < audioSources.Length ? audioSources[index] : null;

    /// <summary>The button sound, on the effects source.</summary>
    public void PlayLazerSound()
    {
        if (Source(1) is not { } effects) return;
        effects.clip = lazerSound;
        effects.Play();
    }

    /// <summary>A one-shot at the effects volume.</summary>
    public void PlayEffect(AudioClip? clip) => Source(1)?.PlayOneShot(clip);

    /// <summary>A one-shot at full volume, whatever the effects volume.</summary>
    public void PlayFull(AudioClip? clip) => Source(2)?.PlayOneShot(clip);

    protected override void Update()
    {
        if (!IsGameScene(Scenes.GetActiveScene().name)) Destroy(gameObject);
    }

    /// <summary>Whether a scene of this name is one of the game's screens (its name contains one of theirs).</summary>
    public static bool IsGameScene(string sceneName) => ConnectDots.Scenes.All.Any(n => sceneName.Contains(n, StringComparison.Ordinal));
}
