using Engine;

namespace RazaridozeGame;

/// <summary>
/// Keeps the game's music playing across the game's own scenes: a keeper that came along from an earlier
/// scene stays and the new scene's one goes; the keeper goes with the first scene of another game.
/// </summary>
public abstract class GlobalMusicCore<T> : Component where T : ITemplateTwin
{
    public string musicTag = T.MusicTagDefault;
    public float instanceTime;

    protected override void Awake()
    {
        foreach (var other in Host.FindObjectsOfType<GlobalMusicCore<T>>())
        {
            if (other == this || other.GetType() != GetType()) continue;
            Host.DestroyImmediate(gameObject);
            return;
        }
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!Scenes.GetActiveScene().name.Contains(T.Title, StringComparison.Ordinal)) Destroy(gameObject);
    }
}
