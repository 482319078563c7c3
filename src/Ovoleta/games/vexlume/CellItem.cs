using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// One block: it glides to the cell the grid gives it, tells when it has settled (at its cell on a filled
/// column) and knocks as it does, writes its tint every frame, counts down when it is a timer TNT, and
/// removes itself when the level is over.
/// </summary>
public sealed class CellItem : Component
{
    public enum CELL_TYPE
    {
        Blue = 1, Green = 2, Lblue = 3, Magenta = 4, Orange = 5, Red = 6, Yellow = 7,
        Tnt = 8, Brick = 9, TntTimer = 10, Electric = 11, RandomColor = 12, Ice = 13, Obstacle = 14,
    }

    /// <summary>The kinds the generators draw from: every kind but the obstacle.</summary>
    public const int COUNT_CELL_TYPES = 13;

    public CELL_TYPE cellType = CELL_TYPE.Blue;
    public bool isOnTargetGridCell;
    public int gridIndex = -1;
    public float timerInit;
    public float timer;
    public bool isEnabledColorForShader = true;
    public Color colorForShader = Color.white;

    public Vector3 _vec3;
    public float _dist;
    public float _startTime;
    public int _lastGridIndex = -17;
    public int _i;

    private Renderer? _renderer;
    private AudioSource? _voice;

    /// <summary>The plain colours, the only blocks that make runs.</summary>
    public static bool IsPlain(CELL_TYPE type) => (int)type < 8;

    protected override void Awake()
    {
        isOnTargetGridCell = false;
        _lastGridIndex = -17;
        _renderer = GetComponent<Renderer>();
        _voice = GetComponent<AudioSource>();
    }

    public void SetInitLocalScale()
    {
        var grid = Grid.instance;
        if (grid == null) return;
        transform.localScale = new Vector3(grid.cellWidth, grid.cellHeight, 1);
    }

    protected override void Update()
    {
        var grid = Grid.instance;
        if (grid == null) return;
        if (grid.state == Grid.STATE.GameOver)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        if (isEnabledColorForShader && _renderer != null) _renderer.color = colorForShader;
        if (gridIndex < 0 || gridIndex >= grid.cells.Count)
        {
            timerInit = 0;
            return;
        }
        float now = Time.time;
        if (gridIndex != _lastGridIndex)
        {
            _lastGridIndex = gridIndex;
            _startTime = now;
        }
        var position = transform.position;
        var cell = grid.cells[gridIndex];
        _vec3 = new Vector3(cell.X, cell.Y, position.Z);
        _dist = Vector3.Distance(position, _vec3);
        if (gridIndex >= grid.cols && _dist > 0.1f)
            transform.position = Vector3.Lerp(position, _vec3, GlideFactor(now - _startTime, _dist, grid.delayMovement));
        else
            transform.position = _vec3;

        if (grid.state != Grid.STATE.Running) return;
        if (timerInit == 0 && cellType == CELL_TYPE.TntTimer)
        {
            var (low, high) = CountdownRange(grid.level);
            timerInit = timer = Random.Range(low, high);
        }
        timer = Math.Clamp(timer - Time.deltaTime, 0, CountdownHold(grid.level));
    }

    /// <summary>The share of the way a glide covers this frame: it grows with the time since the move and shrinks with the distance left.</summary>
    public static float GlideFactor(float sinceMove, float distance, float delayMovement)
        => Math.Clamp(sinceMove / (distance * delayMovement), 0, 1);

    /// <summary>Where a timer TNT's countdown starts, in seconds: longer on early levels after the tutorials.</summary>
    public static (float low, float high) CountdownRange(int level) => level > 7 ? (2, (401 - level) / 10f + 5) : (4, 7);

    /// <summary>The most a countdown shows while it runs.</summary>
    public static float CountdownHold(int level) => level > 7 ? 37 : 11;

    protected override void LateUpdate()
    {
        var grid = Grid.instance;
        if (grid == null || gameObject.IsDestroyed) return;
        _i = gridIndex + grid.cols;
        bool settled = _dist <= 0.1f && (_i < 0 || _i >= grid.cells.Count || grid.IsColumnFilledFrom(_i));
        if (settled)
        {
            if (!isOnTargetGridCell && Settings.GetInt("SoundsActive", 1) == 1 && _voice != null) _voice.Play();
            isOnTargetGridCell = true;
        }
        else isOnTargetGridCell = false;

        if (cellType == CELL_TYPE.TntTimer && grid.cameraGridCells is { activeInHierarchy: true } && TextTool.instance is { } labels)
        {
            var at = transform.position;
            labels.AddLabel(TextAnchor.MiddleCenter, 19, Color.white, CountdownText(gridIndex >= 0 && gridIndex < grid.cells.Count, timer),
                new Vector2(at.X, at.Y - 0.125f * transform.lossyScale.Y));
        }
    }

    private static readonly string[] Seconds = Enumerable.Range(0, 38).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>"?" in the preview, the whole seconds left, "!" in the last second.</summary>
    public static string CountdownText(bool onGrid, float timer)
    {
        if (!onGrid) return "?";
        if (timer < 1) return "!";
        int s = (int)timer;
        return s < Seconds.Length ? Seconds[s] : s.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
