using System.Collections;
using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// One stone of the board: where it stands and where it belongs, its fade-in with a click, its glide to
/// its cell, the solved look, and the drag toward the empty cell that commits past a third of a cell.
/// </summary>
public sealed class Stone : Component
{
    /// <summary>How far a drag must have gone, in cell edges, for the stone to take the empty cell.</summary>
    public const float CommitFraction = 0.35f;

    public Texture? texture_1;
    public Texture? texture_2;
    public Color color_1 = Color.white;
    public Color color_2 = Color.white;
    public int iCurr;
    public int jCurr;
    public int iSolution;
    public int jSolution;
    public TablePos? tablePos;
    public float velocity = 11.11f;
    public Material? _mat;
    public bool _isTexture1Now = true;
    public bool _flag;
    public bool _wasMove;
    public TablePos? _tablePos;
    public Vector3 _vec3;
    public Vector3 _initPos;
    public Vector3 _diffPos;

    private Routine? _fade;
    private Routine? _shuffleWait;

    protected override void Awake()
    {
        var r = GetComponent<MeshRenderer>();
        _mat = r?.OwnMaterials()[0];
        if (_mat != null)
        {
            texture_1 = _mat.mainTexture;
            color_1 = _mat.color;
        }
    }

    private static Table? Board => Game.Instance?.table;

    /// <summary>Jumps to its cell and starts its fade-in; the last stone also starts the wait before the scramble.</summary>
    public void InitPosition(bool makeShuffle)
    {
        if (tablePos != null) transform.position = tablePos.transform.position;
        var board = Board;
        int k = board?.stones.IndexOf(this) ?? 0;
        float d = Game.Instance?.stonesAnimationDeltaTime ?? 0.11f;
        StopCoroutine(_fade);
        StopCoroutine(_shuffleWait);
        _flag = false;
        _wasMove = false;
        if (_mat != null) _mat.color = _mat.color with { a = 0 };
        _fade = StartCoroutine(AnimateAlpha(k * d));
        if (makeShuffle) _shuffleWait = StartCoroutine(WaitBeforeShuffle(k * d + 1.1f));
    }

    public IEnumerator AnimateAlpha(float seconds)
    {
        if (_mat == null) yield break;
        _mat.color = _mat.color with { a = 0 };
        yield return new WaitForSeconds(seconds);
        while (_mat.color.a < 1)
        {
            _mat.color = _mat.color with { a = _mat.color.a + 0.1f };
            yield return new WaitForSeconds(0.01f);
        }
        _mat.color = _mat.color with { a = 1 };
        AudioController.Instance?.PlaySound(Table.SlapSound);
    }

    public IEnumerator WaitBeforeShuffle(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Board?.ShuffleTable();
    }

    protected override void Update()
    {
        var target = _flag ? _vec3 : tablePos?.transform.position ?? transform.position;
        transform.position = Vector3.Lerp(transform.position, target, MathF.Min(1, velocity * Time.deltaTime));
        if (_mat == null) return;
        bool numbers = Game.Instance?.mode == Game.Mode.Numbers;
        if (Board is { isPuzzleSolved: true })
        {
            if (_isTexture1Now)
            {
                _isTexture1Now = false;
                if (numbers && texture_2 != null) _mat.mainTexture = texture_2;
            }
            _mat.color = color_2;
        }
        else
        {
            if (!_isTexture1Now)
            {
                _isTexture1Now = true;
                if (numbers && texture_1 != null) _mat.mainTexture = texture_1;
            }
            color_1 = color_1 with { a = _mat.color.a };
            _mat.color = color_1;
        }
    }

    /// <summary>A drag of this stone's press: it follows the finger along the line to the empty cell, never past either end.</summary>
    public void ButtonContinuousAction(InputController.InputTouch t)
    {
        var board = Board;
        if (board == null || board.isPuzzleSolved || !board.WasShuffle || tablePos == null) return;
        _tablePos = board.EmptyCell();
        var own = tablePos.transform.position;
        _vec3 = transform.position with { Z = own.Z };
        if (!_flag)
        {
            _flag = true;
            _initPos = own;
            _diffPos = transform.position - new Vector3(t.touchPos.X, t.touchPos.Y, transform.position.Z);
        }
        var e = _tablePos;
        if (e == null)
        {
            _wasMove = false;
            transform.position = _vec3;
            return;
        }
        var ep = e.transform.position;
        float x = _vec3.X, y = _vec3.Y;
        if (e.i == iCurr && e.j == jCurr + 1) x = Clamp(t.touchPos.X + _diffPos.X, _initPos.X, ep.X);
        else if (e.i == iCurr && e.j + 1 == jCurr) x = Clamp(t.touchPos.X + _diffPos.X, ep.X, _initPos.X);
        else if (e.j == jCurr && e.i + 1 == iCurr) y = Clamp(t.touchPos.Y + _diffPos.Y, _initPos.Y, ep.Y);
        else if (e.j == jCurr && e.i == iCurr + 1) y = Clamp(t.touchPos.Y + _diffPos.Y, ep.Y, _initPos.Y);
        else
        {
            _wasMove = false;
            transform.position = _vec3;
            return;
        }
        _vec3 = new Vector3(x, y, _vec3.Z);
        _wasMove = true;
        transform.position = _vec3;
    }

    /// <summary>The low end when below it, else the high end when above it, else the value; never throws on crossed ends.</summary>
    private static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;

    /// <summary>The end of this stone's press: a drag long enough takes the empty cell, a shorter one glides back.</summary>
    public void ButtonAction()
    {
        _flag = false;
        if (!_wasMove) return;
        _wasMove = false;
        if (_tablePos == null || tablePos == null) return;
        if (Vector3.Distance(_initPos, _vec3) < CommitFraction * transform.localScale.X) return;
        Board?.MoveStone(this, _tablePos);
    }
}
