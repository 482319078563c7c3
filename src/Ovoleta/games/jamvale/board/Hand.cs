using System.Collections;
using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The tutorial hand of the very first level, once a run: it drags the car across the way down, then the
/// target car out to the exit, while the child's input rests; the level is then built again for the child.
/// </summary>
public sealed class Hand : Component
{
    public enum HandState { FirstMovement = 0, SecondMovement = 1 }

    /// <summary>Seconds after the set-up before the hand moves once the first level's camera zoom is over.</summary>
    public const float ShortWait = 0.29f;
    /// <summary>Seconds from the hand's end to the new build of the level.</summary>
    public const float ReloadDelay = 1.17f;

    public static Hand? instance;
    public static bool wasStarted;

    public bool isEnabledHand;
    public bool isDebugMode;
    public HandState handState;
    public Vector2 verticalStart, verticalEnd, horizStart, horizEnd;
    public float seconds = 2.3f;
    public float secondsToWait = 5.5f;
    public float distanceRange = 0.5f;
    public Block? verticalBlock, mainHorizBlock;
    public float _speedVert, _speedHoriz;
    public float _timeStart;

    private Renderer? _renderer;

    protected override void Awake()
    {
        instance = this;
        _renderer = gameObject.GetComponent<Renderer>();
        if (_renderer != null) _renderer.enabled = false;
    }

    /// <summary>Whether the hand plays the level now: the blocks, undo and hints take no input meanwhile.</summary>
    public static bool IsHandEnabled => instance is { IsDestroyed: false } h && h.isEnabledHand;

    /// <summary>Decides at a level start whether the hand plays it, and sets it up: level 1, its two blocks, once a run.</summary>
    public bool CheckHand()
    {
        if (wasStarted && !isDebugMode)
        {
            isEnabledHand = false;
            return false;
        }
        isEnabledHand = LevelManager.GetGlobalLevelNumber(Settings, LevelManager.GetCurrentGroup(Settings), LevelManager.GetCurrentLevelInCurrentGroup(Settings)) == 1;
        if (Grid.instance is not { blocks.Count: 2 } grid)
        {
            isEnabledHand = false;
            return false;
        }
        if (!isEnabledHand) return false;
        var (a, b) = (grid.blocks[0], grid.blocks[1]);
        if (a == null || a.IsDestroyed || b == null || b.IsDestroyed)
        {
            isEnabledHand = false;
            return false;
        }
        if (a.isMain == b.isMain)
        {
            isEnabledHand = false;
            return false;
        }
        (mainHorizBlock, verticalBlock) = a.isMain ? (a, b) : (b, a);
        handState = HandState.FirstMovement;
        _speedVert = MathF.Abs(verticalStart.Y - verticalEnd.Y) / (0.39f * seconds);
        _speedHoriz = MathF.Abs(horizStart.X - horizEnd.X) / (0.61f * seconds);
        transform.position = new Vector3(verticalStart, transform.position.Z);
        verticalBlock.SetInputSelection();
        wasStarted = true;
        _timeStart = Time.time;
        return true;
    }

    /// <summary>Whether the hand may move in this frame: a short wait once the first zoom is over, the long one before.</summary>
    public bool Acts(float now, bool zoomOver)
        => isEnabledHand && ((now - _timeStart >= ShortWait && zoomOver) || (now - _timeStart >= secondsToWait && !zoomOver));

    protected override void Update()
    {
        if (!Acts(Time.time, Constructor.wasCameraCarsZoomAnimation))
        {
            if (_renderer is { enabled: true }) _renderer.enabled = false;
            return;
        }
        if (_renderer is { enabled: false }) _renderer.enabled = true;
        var p = transform.position;
        float dt = Time.deltaTime;
        if (handState == HandState.FirstMovement)
        {
            if (MathF.Abs(p.Y - verticalEnd.Y) < distanceRange)
            {
                handState = HandState.SecondMovement;
                transform.position = new Vector3(horizStart, p.Z);
                verticalBlock?.SetInputUp();
                verticalBlock?.UpdateInputUp();
                mainHorizBlock?.SetInputSelection();
                return;
            }
            if (verticalBlock is { IsDestroyed: false } v) v.SetInputDrag(new Vector3(v.transform.position.X, v.transform.position.Y - _speedVert * dt, 0));
            float y = Math.Clamp(p.Y - _speedVert * dt, MathF.Min(verticalEnd.Y, verticalStart.Y), MathF.Max(verticalEnd.Y, verticalStart.Y));
            transform.position = p with { Y = y };
            return;
        }
        if (MathF.Abs(p.X - horizEnd.X) < distanceRange)
        {
            isEnabledHand = false;
            mainHorizBlock?.SetInputUp();
            StartCoroutine(Reload());
            return;
        }
        if (mainHorizBlock is { IsDestroyed: false } m) m.SetInputDrag(new Vector3(m.transform.position.X + _speedHoriz * dt, m.transform.position.Y, 0));
        float x = Math.Clamp(p.X + _speedHoriz * dt, MathF.Min(horizStart.X, horizEnd.X), MathF.Max(horizStart.X, horizEnd.X));
        transform.position = p with { X = x };
    }

    private IEnumerator Reload()
    {
        yield return new WaitForSeconds(ReloadDelay);
        Constructor.instance?.LoadLevel();
    }
}
