using System.Collections;
using System.Numerics;
using Engine;

#pragma warning disable CS8981 // the names are the ones the game's scene uses

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The index of a coin in the table; in the flat variant its button calls <see cref="Choose"/>.</summary>
public sealed class coinid : Component
{
    public int id;
    public RotatingCoinsControl? gamecontrol;

    public void Choose() => gamecontrol?.PlayerChoose(id);
}

/// <summary>A coin cell of the 3D variant: its coin object and that coin's physics body.</summary>
public sealed class coinmeshhandler : Component
{
    public Transform? objecttransform;
    public Rigidbody? rigidBody;
}

/// <summary>On a 3D coin object: its physics body.</summary>
public sealed class coinrigidbody : Component
{
    public Rigidbody? coinrigid;
}

/// <summary>A coin's caption: the label shows <see cref="textvalue"/> every frame.</summary>
public sealed class CoinWithText : Component
{
    public string textvalue = "";
    public UiText? text;

    protected override void Update()
    {
        if (text != null && text.text != textvalue) text.text = textvalue;
    }
}

/// <summary>Shows one tile of a picture sheet on its renderer's second material, when asked by <see cref="setup"/>.</summary>
public sealed class TextureSheetPlacer : Component
{
    public int uvTieX = 1, uvTieY = 1, uIndex, vIndex;
    public bool setup;
    private MeshRenderer? _renderer;
    private Vector2 _tile;

    protected override void Start()
    {
        _tile = new Vector2(1f / Math.Max(1, uvTieX), 1f / Math.Max(1, uvTieY));
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer == null) enabled = false;
    }

    protected override void Update()
    {
        if (!setup || _renderer == null) return;
        var materials = _renderer.OwnMaterials();
        if (materials.Length > 1 && materials[1] is { } face)
        {
            face.mainTextureOffset = Offset(uIndex, vIndex, _tile);
            face.mainTextureScale = _tile;
        }
        setup = false;
    }

    /// <summary>The texture offset of tile (u, v), counted from the sheet's top-left.</summary>
    public static Vector2 Offset(int u, int v, Vector2 tile) => new(u * tile.X, 1 - tile.Y - tile.Y * v);
}

/// <summary>Random orders: every call yields a list of its own.</summary>
public sealed class RandomListGenerator : Component
{
    public List<int> uniqueNumbers = new(), finishedList = new();

    protected override void Start() => (uniqueNumbers, finishedList) = (new List<int>(), new List<int>());

    /// <summary>A random permutation of 0 .. count−1 (empty for a count ≤ 0).</summary>
    public List<int> GenerateRandomList(int count) => Permutation(count, Random);

    public static List<int> Permutation(int count, RandomSource random)
    {
        var result = new List<int>(Math.Max(0, count));
        var pool = new List<int>(Math.Max(0, count));
        for (int i = 0; i < count; i++) pool.Add(i);
        for (int i = 0; i < count; i++)
        {
            int at = random.Range(0, pool.Count);
            result.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return result;
    }
}

/// <summary>Puts its mesh renderer on a sorting layer by name, with an order, when it wakes.</summary>
public sealed class MeshSortingLayer : Component
{
    public string SortingLayerName = "Default";
    public int SortingOrder;

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is not { } r) return;
        r.sortingLayerName = SortingLayerName;
        r.sortingOrder = SortingOrder;
    }
}

/// <summary>Sparkles: silent at the start; <see cref="SetShining"/> gives one its colour and lets it emit.</summary>
public sealed class GemShining : Component
{
    public ParticleBurst[] ShiningParticle = Array.Empty<ParticleBurst>();

    protected override void Start()
    {
        foreach (var p in ShiningParticle) p.emitting = false;
    }

    public void SetShining(int id, Color colour)
    {
        if (id < 0 || id >= ShiningParticle.Length) return;
        var p = ShiningParticle[id];
        p.colors = new[] { colour, Color.white };
        p.emitting = true;
        p.Emit(p.burstCount);
    }
}

/// <summary>A level file in the data folder, read into a list that nothing else reads.</summary>
public sealed class LevelsLoad : Component
{
    public string Filepath = "", filename = "mugdarlevels.txt";
    public List<string> loadedlevels = new();

    protected override void Start()
    {
        loadedlevels = new List<string>();
        Filepath = DataFolder(App);
        AppendFile(Filepath + filename, loadedlevels, Log);
    }

    /// <summary>The app's data folder followed by "/Resources/", made when missing.</summary>
    public static string DataFolder(ApplicationService app)
    {
        string path = app.persistentDataPath + "/Resources/";
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return path;
    }

    /// <summary>Appends the file's "\n"-separated pieces, empty ones included, when the file exists.</summary>
    public static void AppendFile(string path, List<string> into, Log log)
    {
        try
        {
            if (File.Exists(path)) into.AddRange(File.ReadAllText(path).Split('\n'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Mugdar: the level file " + path + " could not be read (" + e.Message + ")");
        }
    }
}

/// <summary>The level buttons and the unlocked levels, as the scene lists them.</summary>
public sealed class LevelLockManager : Component
{
    public List<loadlevelbutton> levelButtons = new();
    public List<int> unlockedLevels = new();
}

/// <summary>A tile of a picture sheet: across and down.</summary>
public sealed class SheetVectorID : Component
{
    public int x, y;
}

/// <summary>Keeps a canvas element over a world object, and can turn the object to the camera.</summary>
public sealed class HandControl : Component
{
    public Camera? lookatcamera;
    public Transform? target;
    public bool billboard;
    public Canvas? canvas;
    public UiRect? thisRect;

    protected override void FixedUpdate()
    {
        if (target == null || lookatcamera == null || !lookatcamera.gameObject.activeInHierarchy) return;
        if (Camera.Main(Host) is { } main && thisRect != null && canvas != null && Screen.width > 0 && Screen.height > 0)
        {
            var s = main.WorldToScreenPoint(target.position);
            var size = canvas.CanvasSize;
            thisRect.anchoredPosition = new Vector2(size.X * s.X / Screen.width - size.X * 0.5f, size.Y * s.Y / Screen.height - size.Y * 0.5f);
        }
        if (billboard)
        {
            var look = lookatcamera.transform.position - transform.position;
            if (look.LengthSquared() > 0) transform.rotation = MathUtil.FromToRotation(Vector3.UnitZ, Vector3.Normalize(look));
        }
    }
}

/// <summary>On "GamePanel": hides the 3D coin while the level list first shows, shows it once a level starts.</summary>
public sealed class deactivateCoin3d : Component
{
    public GameObject? coin3d, levelList;
    /// <summary>0: waiting for the level list; 1: a level was started; 3: done.</summary>
    public int gamestatus;

    protected override void Update()
    {
        if (gamestatus == 0 && levelList != null && levelList.activeInHierarchy)
        {
            coin3d?.SetActive(false);
            gamestatus = 3;
        }
        else if (gamestatus == 1)
        {
            coin3d?.SetActive(true);
            gamestatus = 3;
        }
    }

    /// <summary>Tells the scene's switch that a level was started.</summary>
    public static void LevelStarted(EngineHost host)
    {
        if (host.Find("GamePanel")?.GetComponent<deactivateCoin3d>() is { } d) d.gamestatus = 1;
    }
}

/// <summary>
/// The hub's game list asked for a start at once ("SetFlag" = 1): the highest level whose unlock chain from
/// level 2 is unbroken starts, skipping the level list.
/// </summary>
public sealed class MugdarGotoGameDirectly : Component
{
    public const string SetFlagKey = "SetFlag";
    public const int ScanLimit = 300;
    public RotatingCoinsControl? gamecontrol;

    protected override void Start()
    {
        if (Settings.GetInt(SetFlagKey, 0) != 1) return;
        Settings.SetInt(SetFlagKey, 0);
        StartCoroutine(Go());
    }

    private IEnumerator Go()
    {
        yield return new WaitForSeconds(0.1f);
        gamecontrol ??= FindObjectOfType<RotatingCoinsControl>();
        int level = LevelToStart(Settings, gamecontrol, Log);
        gamecontrol?.StartLevel(level);
        deactivateCoin3d.LevelStarted(Host);
    }

    /// <summary>
    /// The level the direct start opens: n − 1 for the first n from 2 whose key is missing, level 1 when the
    /// chain passes <see cref="ScanLimit"/>; never a level without a line (after the last level is won its
    /// successor's key exists), so then the highest level below it that has one.
    /// </summary>
    public static int LevelToStart(SettingsStore settings, RotatingCoinsControl? game, Log? log = null)
    {
        int n = 2;
        while (settings.HasKey(MugdarLevels.KeyPrefix + n))
        {
            log?.Info("Mugdar: level " + n + " is open");
            n++;
            if (n > ScanLimit) return 1;
        }
        int level = n - 1;
        while (level > 1 && game != null && !game.HasLevel(level)) level--;
        return level;
    }
}

/// <summary>
/// A ring that fills clockwise from the top, as a canvas picture repainted whenever the fill crosses a
/// hundredth: the clock's rings.
/// </summary>
public sealed class RingFill : Component
{
    public const int Size = 160;
    public float fillAmount;
    public Color colour = Color.white;
    public float thickness = 0.16f;
    private Texture? _texture;
    private int _shown = -1;

    protected override void LateUpdate()
    {
        int step = (int)MathF.Round(Math.Clamp(fillAmount, 0, 1) * 100);
        if (step == _shown || GetComponent<UiImage>() is not { } image) return;
        _texture ??= new Texture(Size, Size, "mugdar_ring_" + name);
        Paint(_texture, step / 100f, colour, thickness);
        image.texture = _texture;
        _shown = step;
    }

    /// <summary>Each pixel's place round the ring (0..1 clockwise from the top) and its cover, worked out once per thickness.</summary>
    private static readonly Dictionary<float, (float[] angle, float[] cover)> _shapes = new();

    public static void Paint(Texture t, float fill, Color c, float thickness)
    {
        (float[] angle, float[] cover) shape;
        lock (_shapes)
        {
            if (!_shapes.TryGetValue(thickness, out shape))
            {
                int w = t.width;
                shape = (new float[w * t.height], new float[w * t.height]);
                float r = w / 2f, inner = r * (1 - thickness);
                for (int y = 0; y < t.height; y++)
                    for (int x = 0; x < w; x++)
                    {
                        float dx = x + 0.5f - r, dy = y + 0.5f - r, d = MathF.Sqrt(dx * dx + dy * dy);
                        // Clockwise from twelve o'clock, rows counted from the top.
                        float a = MathF.Atan2(dx, -dy) / (2 * MathF.PI);
                        shape.angle[y * w + x] = a < 0 ? a + 1 : a;
                        shape.cover[y * w + x] = Math.Clamp(Math.Min(r - d, d - inner), 0, 1);
                    }
                _shapes[thickness] = shape;
            }
        }
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                int i = y * t.width + x;
                float cover = shape.angle[i] <= fill ? shape.cover[i] : 0;
                t.SetPixel(x, y, cover > 0 ? c.WithAlpha(c.a * cover) : Color.clear);
            }
        t.Apply();
    }
}

/// <summary>
/// Keeps a flat coin at its share of its cell, and shows the coin's back while its face looks away (the
/// canvas draws the turn and the pulse themselves).
/// </summary>
public sealed class FlatCoinLook : Component
{
    public GameObject? back;
    /// <summary>The coin's share of its cell.</summary>
    public float share = 0.92f;
    private UiRect? _rect;

    protected override void Start() => _rect = GetComponent<UiRect>();

    protected override void LateUpdate()
    {
        if (_rect == null || transform.parent?.gameObject.GetComponent<UiRect>() is not { } cell) return;
        _rect.sizeDelta = cell.sizeDelta * share;
        var n = Vector3.Transform(Vector3.UnitZ, transform.localRotation);
        bool away = n.Z < 0;
        if (back != null && back.activeSelf != away) back.SetActive(away);
    }
}

/// <summary>A mark on a tapped coin: it grows and fades, then goes.</summary>
public sealed class CoinAura : Component
{
    public float life = 1.2f;
    private float _age;
    private MeshRenderer? _renderer;
    private Vector3 _scale;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _renderer?.OwnMaterials();
        _scale = transform.localScale;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float k = Math.Clamp(_age / life, 0, 1);
        transform.localScale = _scale * (1 + 0.35f * k);
        if (_renderer?.sharedMaterial is { } m) m.color = m.color.WithAlpha(1 - k);
        if (_age >= life) Destroy(gameObject);
    }
}
