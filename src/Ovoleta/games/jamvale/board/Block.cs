using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// One sliding block of the board: its axis, length and range from its scale, the cells it covers, and
/// the finger's drag along its lane with the stop at a neighbour, the snap on release and the recording
/// of moves. The 3D car of its <see cref="cv"/> stands for it on screen and takes the taps.
/// </summary>
public sealed partial class Block : Component
{
    public enum DIRECTION { Vertical = 0, Horizontal = 1 }
    public enum TOUCH_MODE { Init = 0, OnDown = 1, OnDrag = 2, OnUp = 3 }
    public enum _SoundType { StartSound = 0, MoveSound = 1, StopSound = 2, HornSound = 3 }

    public static int lastID;
    public static Block? lastTouchedBlock;
    public static bool isMovingBlock;
    public static bool wasHandTutorial;

    public bool playSplashAquaEffect;
    public int id;
    public bool isMain;
    public DIRECTION direction;
    public TOUCH_MODE touchMode;
    public int countCells;
    public List<int> ij = new();
    public float scaleWidth, scaleHeight;
    public CarView? cv;
    public bool wasTouch;
    public bool _flag;
    public int exitAnimStep;
    public Vector3 currTouchPos, lastTouchPos;
    public Vector3 startedPos;
    public float min, max;
    public float _finishedTime;
    public int iRow, jCol;
    public Move? move;

    private Routine? _horn;

    /// <summary>The flat plane picture of the block (the renderer of its first child), if any.</summary>
    public Renderer? PlaneRenderer => transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Renderer>() : null;

    protected override void Awake()
    {
        id = lastID++;
        Init();
    }

    /// <summary>Direction, length, size and range from the current scale, then the cells and the snap.</summary>
    public void Init()
    {
        playSplashAquaEffect = false;
        touchMode = TOUCH_MODE.Init;
        wasTouch = false;
        if (Grid.instance is not { } g || g.cellWidth <= 0 || g.cellHeight <= 0) return;
        var scale = transform.localScale;
        var ul = g.UpperLeft;
        var lr = g.LowerRight;
        if (scale.X > scale.Y)
        {
            direction = DIRECTION.Horizontal;
            countCells = (int)MathF.Round(scale.X / g.cellWidth, MidpointRounding.ToEven);
            scaleWidth = g.cellWidth * countCells;
            scaleHeight = g.cellHeight;
            min = ul.X + scaleWidth / 2;
            max = lr.X - scaleWidth / 2;
        }
        else
        {
            direction = DIRECTION.Vertical;
            countCells = (int)MathF.Round(scale.Y / g.cellHeight, MidpointRounding.ToEven);
            scaleWidth = g.cellWidth;
            scaleHeight = g.cellHeight * countCells;
            min = lr.Y + scaleHeight / 2;
            max = ul.Y - scaleHeight / 2;
        }
        SetIJ();
    }

    /// <summary>The covered cells from the position, then the snap that puts the first cell on its centre.</summary>
    public void SetIJ()
    {
        if (Grid.instance is not { } g || g.cellWidth <= 0 || g.cellHeight <= 0) return;
        ij.Clear();
        var ul = g.UpperLeft;
        var p = transform.position;
        if (direction == DIRECTION.Horizontal)
        {
            iRow = Math.Clamp((int)((ul.Y - p.Y) / g.cellHeight), 0, g.rows - 1);
            for (int i = 0; i < countCells; i++)
            {
                float x = p.X - scaleWidth / 2 + (i + 0.5f) * g.cellWidth;
                jCol = Math.Clamp((int)((x - ul.X) / g.cellWidth), 0, g.cols - 1);
                ij.Add(jCol + iRow * g.cols);
            }
        }
        else
        {
            jCol = Math.Clamp((int)((p.X - ul.X) / g.cellWidth), 0, g.cols - 1);
            for (int i = 0; i < countCells; i++)
            {
                float y = p.Y + scaleHeight / 2 - (i + 0.5f) * g.cellHeight;
                iRow = Math.Clamp((int)((ul.Y - y) / g.cellHeight), 0, g.rows - 1);
                ij.Add(jCol + iRow * g.cols);
            }
        }
        ij.Sort();
        if (ij.Count == 0 || ij[0] >= g.cells.Count) return;
        var c = g.cells[ij[0]];
        transform.position = p + new Vector3(c.X - (p.X - scaleWidth / 2 + g.cellWidth / 2), c.Y - (p.Y + scaleHeight / 2 - g.cellHeight / 2), 0);
    }

    protected override void Update()
    {
        if (Grid.instance is not { } g) return;
        if (isMain) WinTest();
        if (g.state is not (Grid.STATE.Init or Grid.STATE.Running)) return;
        UpdateInput();
        if (Seasons.CURRENT_SEASON_STRING == Seasons.SUMMER && cv?.splashAquascooterEffect is { } splash)
        {
            bool on = (playSplashAquaEffect || isMovingBlock) && lastTouchedBlock == this;
            if (splash.activeSelf != on) splash.SetActive(on);
        }
    }

    /// <summary>The target car's test against the exit.</summary>
    partial void WinTest();

    /// <summary>Whether the tutorial hand plays the level now.</summary>
    private static bool HandActive => Hand.IsHandEnabled;

    private void UpdateInput()
    {
        if (!HandActive) CheckSelection();
        if (lastTouchedBlock != this || !wasTouch) return;
        if (!HandActive)
        {
            if (Input.touchCount > 0)
            {
                var t = Input.GetTouch(0);
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) SetInputUp();
                else if (t.phase == TouchPhase.Moved) SetInputDrag(BoardPoint(t.position));
                // A finger at rest takes no step: the car stays where the finger holds it.
                else if (t.phase == TouchPhase.Stationary) SetInputDrag(currTouchPos);
            }
            else if (Input.GetMouseButtonUp(0)) SetInputUp();
            else if (Input.GetMouseButton(0)) SetInputDrag(BoardPoint(new Vector2(Input.mousePosition.X, Input.mousePosition.Y)));
        }
        UpdateInputUp();
    }

    private Vector3 BoardPoint(Vector2 screen) => Grid.instance?.BoardPoint(screen) ?? Vector3.Zero;

    private void CheckSelection()
    {
        if (Grid.instance is not { } g || wasTouch) return;
        cv ??= Constructor.instance?.FindCarByBlock(this);
        if (cv == null) return;
        if (JamvalePress.Of(Input) is not { } press) return;
        currTouchPos = BoardPoint(press);
        _flag = false;
        if (g.carsCameraObject?.GetComponent<Camera>() is { } cam
            && Physics3D.For(Host).Raycast(cam.ScreenPointToRay(new Vector3(press, 0)), out var hit, 1000f, JamvaleTuning.CarsMask))
            _flag = cv.planeView != null && hit.collider.gameObject == cv.planeView.gameObject;
        if (!_flag) return;
        touchMode = TOUCH_MODE.OnDown;
        startedPos = transform.position;
        wasTouch = true;
        lastTouchedBlock = this;
        isMovingBlock = true;
        _ActivateSound(_SoundType.StopSound, false);
        _ActivateSound(_SoundType.StartSound, true);
    }

    /// <summary>One drag step while held; on release the snap and, for a real move, its record.</summary>
    public void UpdateInputUp()
    {
        if (touchMode == TOUCH_MODE.OnDrag)
        {
            MoveBlock(true);
            return;
        }
        if (touchMode != TOUCH_MODE.OnUp) return;
        cv ??= Constructor.instance?.FindCarByBlock(this);
        _ActivateSound(_SoundType.HornSound, false);
        _ActivateSound(_SoundType.StartSound, false);
        _ActivateSound(_SoundType.MoveSound, false);
        if (Random.Range(0f, 1f) > 0.75f) _ActivateSound(_SoundType.StopSound, true);
        if (cv != null && cv.IsPlayingAnims(cv.moveAnims)) cv.Player?.Stop();
        touchMode = TOUCH_MODE.Init;
        SetIJ();
        RecordMove();
    }

    /// <summary>Records the release as a move when the block went more than 0.1 units from where it was taken.</summary>
    public void RecordMove()
    {
        if (Grid.instance is not { } g) return;
        var p = transform.position;
        if (Vector3.Distance(startedPos, p) <= 0.1f) return;
        move = new Move(this, direction == DIRECTION.Horizontal ? p.X - startedPos.X : p.Y - startedPos.Y);
        g.moves.Add(move);
        MoveRecorded?.Invoke(this);
        if (g.state != Grid.STATE.Running) g.state = Grid.STATE.Running;
    }

    /// <summary>Told of every recorded move (the hint button marks its solution stale).</summary>
    public static event Action<Block>? MoveRecorded;

    /// <summary>A drag step (true) or the after-effects of a scripted step (false).</summary>
    public void MoveBlock(bool canMoveTransform)
    {
        cv ??= Constructor.instance?.FindCarByBlock(this);
        if (cv == null) return;
        if (!canMoveTransform) StartCoroutine(MovementSplashAquaScooterEffect(0.77f));
        var before = transform.position;
        if (canMoveTransform)
        {
            var p = before;
            if (direction == DIRECTION.Horizontal) p.X = Math.Clamp(p.X + (currTouchPos.X - lastTouchPos.X), min, max);
            else p.Y = Math.Clamp(p.Y + (currTouchPos.Y - lastTouchPos.Y), min, max);
            transform.position = p;
        }
        if (CheckRectIntersect())
        {
            if (cv.hornObject?.GetComponent<AudioSource>() is { clip: { } clip })
            {
                StopCoroutine(_horn);
                _horn = StartCoroutine(WaitHornSound(clip.length));
            }
            transform.position = before;
        }
        _ActivateSound(_SoundType.MoveSound, canMoveTransform);
        MoveAnimation();
    }

    /// <summary>The driver leans the way the car goes: the forward or backward clip by the car's heading, or one of its move clips.</summary>
    private void MoveAnimation()
    {
        if (cv == null) return;
        float d = direction == DIRECTION.Horizontal ? currTouchPos.X - startedPos.X : currTouchPos.Y - startedPos.Y;
        if (cv.orientype == Orientype.None)
        {
            if (!cv.IsPlayingAnims(cv.moveAnims)) cv.CrossFadeRandomAnim(cv.moveAnims);
            return;
        }
        bool ahead = cv.orientype is Orientype.Up or Orientype.Right;
        string? name = null;
        if (cv.moveFrontAnimName.Length > 0 && (ahead ? d >= 0 : d < 0)) name = cv.moveFrontAnimName;
        else if (cv.moveBackAnimName.Length > 0 && (ahead ? d < 0 : d >= 0)) name = cv.moveBackAnimName;
        if (name != null && !cv.IsPlayingAnims(cv.moveAnims)) cv.Player?.CrossFade(name, Seasons.instance?.crossFadeAnimation ?? 0.57f);
    }

    /// <summary>Whether this block overlaps any other block of the board.</summary>
    public bool CheckRectIntersect()
    {
        if (Grid.instance is not { } g) return false;
        foreach (var other in g.blocks)
            if (other != this && other != null && !other.IsDestroyed && CheckRectIntersect(other)) return true;
        return false;
    }

    /// <summary>The pairwise test on rectangles of 0.98 of each block's size, so that neighbours on adjacent cells keep a gap.</summary>
    public bool CheckRectIntersect(Block other)
    {
        var a = transform.position;
        var b = other.transform.position;
        return LibMath.Rect.RectCollideRect(
            a.X - 0.49f * scaleWidth, a.Y - 0.49f * scaleHeight, 0.98f * scaleWidth, 0.98f * scaleHeight,
            b.X - 0.49f * other.scaleWidth, b.Y - 0.49f * other.scaleHeight, 0.98f * other.scaleWidth, 0.98f * other.scaleHeight);
    }

    public void SetInputSelection()
    {
        touchMode = TOUCH_MODE.OnDown;
        startedPos = currTouchPos = transform.position;
        wasTouch = true;
        lastTouchedBlock = this;
        isMovingBlock = true;
    }

    public void SetInputDrag(Vector3 point)
    {
        lastTouchPos = currTouchPos;
        currTouchPos = point;
        touchMode = TOUCH_MODE.OnDrag;
    }

    public void SetInputUp()
    {
        wasTouch = false;
        touchMode = TOUCH_MODE.OnUp;
        isMovingBlock = false;
    }

    public void SetCurrTouchPos(Vector3 point) => currTouchPos = point;
    public void SetStartedTouchPos(Vector3 point) => startedPos = point;

    private IEnumerator WaitHornSound(float seconds)
    {
        _ActivateSound(_SoundType.HornSound, true);
        yield return new WaitForSeconds(seconds);
        _ActivateSound(_SoundType.HornSound, false);
    }

    private IEnumerator MovementSplashAquaScooterEffect(float seconds)
    {
        playSplashAquaEffect = true;
        yield return new WaitForSeconds(seconds);
        playSplashAquaEffect = false;
    }
}
