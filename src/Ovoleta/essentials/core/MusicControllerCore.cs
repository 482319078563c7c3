using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The game's background music: one persistent player for all of the game's scenes, on the object
/// "Brenvik Music" with its audio source. It plays in the listed scenes while the music box is on, keeps
/// playing on the finish scene, and ends when the player leaves the game's scenes.
/// </summary>
public abstract class MusicControllerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public const string ObjectName = "Brenvik Music";
    public const string Tag = "BrenvikMusic";

    public static MusicControllerCore<TCopy>? instance;

    public List<string> LevelSceneName = new();
    public bool canPlayInAnyScene;
    /// <summary>The music box is off.</summary>
    public bool stopFromOptions;
    public int musicActive = 1;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        instance = this;
        if (Host.FindGameObjectsWithTag(Tag).Count > 1) Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
        musicActive = Settings.GetInt(FrameworkKeys.MusicActive, 1);
        stopFromOptions = musicActive != 1;
    }

    protected override void Update()
    {
        var source = GetComponent<AudioSource>();
        string scene = Scenes.GetActiveScene().name;
        if (source != null)
        {
            if (stopFromOptions)
            {
                if (source.isPlaying) source.Stop();
            }
            else if (canPlayInAnyScene || LevelSceneName.Contains(scene))
            {
                if (!source.isPlaying) source.Play();
            }
            else if (scene != TCopy.Profile.FinishScene) source.Stop();
        }
        if (!scene.Contains(TCopy.Profile.GameName + "_", StringComparison.Ordinal)) Host.DestroyImmediate(gameObject);
    }

    internal static void ResetStatics() => instance = null;
}
