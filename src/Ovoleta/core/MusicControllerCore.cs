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
    /// <summary>Build indices of the scenes with music, for copies whose player takes over.</summary>
    public int[] LevelSceneNumber = Array.Empty<int>();
    /// <summary>Whether the player lives across scene loads, for copies whose player takes over.</summary>
    public bool dontDestroyOnLoad = true;

    private static bool TakesOver => TCopy.Profile.MusicTakesOver;

    private static bool Live(MusicControllerCore<TCopy>? m) => m != null && !m.IsDestroyed && !m.gameObject.IsDestroyed;

    protected override void Start()
    {
        if (!TakesOver) return;
        var clip = GetComponent<AudioSource>()?.clip;
        if (Live(instance) && instance != this)
        {
            if (instance!.GetComponent<AudioSource>()?.clip == clip)
            {
                Host.DestroyImmediate(gameObject);
                return;
            }
            Host.DestroyImmediate(instance.gameObject);
        }
        // A second tagged player goes before it is registered, so the switches never talk to a removed one.
        if (Host.FindGameObjectsWithTag(Tag).Count(g => g != gameObject) > 0)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        instance = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
        musicActive = Settings.GetInt(FrameworkKeys.MusicActive, 1);
        stopFromOptions = musicActive != 1;
    }

    protected override void Awake()
    {
        if (TakesOver) return;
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
        if (TakesOver || TCopy.Profile.MusicFollowsBuildIndex)
        {
            TakeOverUpdate();
            return;
        }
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

    private void TakeOverUpdate()
    {
        var source = GetComponent<AudioSource>();
        var scene = Scenes.GetActiveScene();
        if (source != null)
        {
            if (stopFromOptions) { if (source.isPlaying) source.Stop(); }
            else if (canPlayInAnyScene || LevelSceneNumber.Contains(scene.buildIndex)) { if (!source.isPlaying) source.Play(); }
            else if (source.isPlaying) source.Stop();
        }
        if (!scene.name.Contains(TCopy.Profile.MusicSceneMark, StringComparison.Ordinal)) Host.DestroyImmediate(gameObject);
    }

    internal static void ResetStatics() => instance = null;
}
