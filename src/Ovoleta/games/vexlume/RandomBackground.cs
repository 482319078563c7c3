using Engine;

namespace InApp_Vexlume;

/// <summary>A new background at every start of a level, never the one shown last; a resumed game keeps its own.</summary>
public sealed class RandomBackground : Component
{
    public const string IndexKey = "InApp_Vexlume.RandomBackground.index";

    public List<Texture> textures = new();
    public static RandomBackground? _instance;
    public int _i1, _i2, _i3;
    /// <summary>A second picture that follows the choice (the backdrop around a fitted view), with its own textures by index.</summary>
    public MeshRenderer? backdrop;
    public List<Texture> backdropTextures = new();

    public static RandomBackground? Instance => _instance is { IsDestroyed: false } b ? b : null;

    protected override void Awake() => FirstInstance.Keep(ref _instance, this);

    public void SetRandomBackground()
    {
        if (textures.Count == 0) return;
        _i1 = Random.Range(0, textures.Count);
        if (textures.Count > 1)
        {
            var s = Settings;
            if (s.GetInt(Grid.ResumeEnabledKey, 0) == 1)
            {
                // A stored index of a longer list than this one keeps the fresh draw.
                int stored = s.GetInt(IndexKey, -1);
                if (stored >= 0 && stored < textures.Count) _i1 = stored;
            }
            else
            {
                _i2 = s.GetInt(IndexKey, -1);
                for (_i3 = 25; _i1 == _i2 && _i3 > 0; _i3--) _i1 = Random.Range(0, textures.Count);
                s.SetInt(IndexKey, _i1);
            }
        }
        if (GetComponent<MeshRenderer>()?.sharedMaterial is { } m) m.mainTexture = textures[_i1];
        if (backdrop?.sharedMaterial is { } b && _i1 < backdropTextures.Count) b.mainTexture = backdropTextures[_i1];
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
