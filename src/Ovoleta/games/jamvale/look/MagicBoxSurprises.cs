using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The surprise box after a won level: one toy among its children, shown and kept playing; a sideways
/// drag turns it, a long vertical swipe sends it floating up, and the animation button plays its next
/// animation with its sound.
/// </summary>
public sealed class MagicBoxSurprises : Component
{
    public const string CameraName = "CAMERA MAGIC BOX VIEW", ButtonName = "MagicBox Animation Button";
    public const string BaseName = "MagicBox_Base", TopName = "MagicBox_Top";

    public static bool isOpened;
    public static GameObject? magicBoxCamera;
    private static MagicBoxSurprises? _instance;

    public Transform? touchAnimButton;
    public GameObject? _obj;
    public Animation? _anim;
    public AudioSource? _audio;
    public List<string> _animNames = new();
    public int _animIndex;
    public Vector3 _v3, _start, _current, _rotation, _tmpV3;
    public bool _wasTouch;
    public Engine.Rect _rect;

    private Vector3 _homePosition, _homeRotation;
    private readonly List<Routine> _flights = new();

    public static void ResetStatics()
    {
        isOpened = false;
        magicBoxCamera = null;
        _instance = null;
    }

    public static MagicBoxSurprises? Instance => _instance is { IsDestroyed: false } b ? b : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        touchAnimButton = Host.Find(ButtonName)?.transform;
        _homePosition = transform.localPosition;
        _homeRotation = transform.localEulerAngles;
    }

    protected override void OnEnable()
    {
        isOpened = false;
        _wasTouch = false;
        _rotation = transform.localEulerAngles;
        magicBoxCamera = Host.Find(CameraName);
    }

    public GameObject? GetCurrentSurprise() => _obj;

    /// <summary>Shows one of the box's toys, chosen at random once, and starts its last animation.</summary>
    public void SetRandomCurrentSurprise()
    {
        if (_obj != null || transform.childCount == 0) return;
        _obj = transform.GetChild(Random.Range(0, transform.childCount)).gameObject;
        _obj.SetActive(true);
        _audio = _obj.GetComponent<AudioSource>();
        _anim = _obj.GetComponent<Animation>();
        if (_anim == null) return;
        _animNames = Enumerable.Range(0, _anim.GetClipCount()).Select(i => _anim.NameAt(i)).OfType<string>().ToList();
        _animIndex = _animNames.Count - 1;
        if (_animIndex >= 0) _anim.Play(_animNames[_animIndex]);
    }

    /// <summary>
    /// Closes the box for a new level: the toy goes back into it, stops rising and faces the front
    /// again, and base and lid show once more, so that nothing of an open box outlives its level.
    /// </summary>
    public void Close()
    {
        isOpened = false;
        _wasTouch = false;
        foreach (var r in _flights) StopCoroutine(r);
        _flights.Clear();
        transform.localPosition = _homePosition;
        transform.localEulerAngles = _rotation = _homeRotation;
        // Hidden objects are found among all objects: the active-object lookup would miss them.
        foreach (var part in Host.FindAll(BaseName).Concat(Host.FindAll(TopName))) part.SetActive(true);
    }

    /// <summary>What the win sequence does at the box: base and lid hidden, the box open with its toy.</summary>
    public void Open()
    {
        foreach (var name in new[] { BaseName, TopName })
            if (Host.Find(name) is { } part) part.SetActive(false);
        isOpened = true;
        SetRandomCurrentSurprise();
    }

    protected override void Update()
    {
        if (_audio != null) _audio.enabled = Settings.GetInt(Block.SoundsActiveKey, 1) == 1;
        if (!isOpened) return;
        if (_wasTouch) transform.localEulerAngles = new Vector3(_rotation.X, _rotation.Y + (_start.X - _current.X) * 17.17f, _rotation.Z);
        SetRandomCurrentSurprise();
        CheckInput();
        if (_anim != null && _animNames.Count > 0 && !_anim.IsPlaying(_animNames[_animIndex])) _anim.Play(_animNames[_animIndex]);
    }

    /// <summary>The gesture of this frame, in the main camera's world, x and y swapped on a view turned a quarter or three.</summary>
    public void CheckInput()
    {
        var cam = Camera.Main(Host);
        if (cam == null) return;
        Vector3 World(Vector2 screen) => cam.ScreenToWorldPoint(new Vector3(screen, 0));
        if (Input.touchCount > 0)
        {
            var t = Input.GetTouch(0);
            switch (t.phase)
            {
                case TouchPhase.Began: Begin(World(t.position)); break;
                case TouchPhase.Moved: _current = World(t.position); ReverseCurrentInputIfNeeded(); break;
                case TouchPhase.Ended: End(World(t.position)); break;
            }
            return;
        }
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0)) Begin(World(mouse));
        else if (Input.GetMouseButton(0)) { _current = World(mouse); ReverseCurrentInputIfNeeded(); }
        else if (Input.GetMouseButtonUp(0)) End(World(mouse));
    }

    private void Begin(Vector3 at)
    {
        _start = at;
        ReverseStartInputIfNeeded();
        _current = _start;
        _wasTouch = true;
    }

    private void End(Vector3 at)
    {
        _v3 = at;
        ReverseEndInputIfNeeded();
        _rotation = transform.localEulerAngles;
        float dy = MathF.Abs(_v3.Y - _start.Y), dx = MathF.Abs(_start.X - _v3.X);
        if (dx < dy && dy > 3.17f) _flights.Add(StartCoroutine(FlyAway()));
        _wasTouch = false;
        if (touchAnimButton != null)
        {
            var p = touchAnimButton.position;
            var s = touchAnimButton.localScale;
            _rect = new Engine.Rect(p.X - s.X / 2, p.Y - s.Y / 2, s.X, s.Y);
            if (_rect.Contains(new Vector2(_v3.X, _v3.Y))) Action();
        }
    }

    /// <summary>Plays the toy's next animation and its sound.</summary>
    public void Action()
    {
        if (_anim != null && _animNames.Count > 0)
        {
            _animIndex = (_animIndex + 1) % _animNames.Count;
            _anim.Play(_animNames[_animIndex]);
        }
        if (_audio != null && Settings.GetInt(Block.SoundsActiveKey, 1) == 1) _audio.Play();
    }

    private static bool Turned => Constructor.instance?.cameraOrientationIndex is 1 or 3;

    public void ReverseStartInputIfNeeded() => _start = Swap(_start);
    public void ReverseCurrentInputIfNeeded() => _current = Swap(_current);
    public void ReverseEndInputIfNeeded() => _v3 = Swap(_v3);

    private Vector3 Swap(Vector3 v)
    {
        if (!Turned) return v;
        _tmpV3 = v;
        return new Vector3(_tmpV3.Y, _tmpV3.X, _tmpV3.Z);
    }

    private IEnumerator FlyAway()
    {
        while (true)
        {
            var p = transform.localPosition;
            transform.localPosition = p with { Y = p.Y + 0.00025f };
            yield return new WaitForSeconds(0.01f);
        }
    }
}
