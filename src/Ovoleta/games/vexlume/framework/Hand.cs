/*
 * Turns two points into one guided gesture: a SetHand overload stores them, StartHand shifts them
 * so that the fingertip, not the object's pivot, travels between them, and Update steps the object
 * along frame by frame. The _isEnabledHand flag marks a gesture under way, while _onFingerDown
 * holds the glide back until the FingerDown coroutine has waited. Arrival calls StopHand, after
 * which idle updates start Hide to switch the renderer off.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The tutorial's hand: it shows a tap or a swipe by gliding its fingertip from a start to an end point,
/// after a short pause with the finger pressed, and tells a listener when the finger goes down, moves
/// and lifts. It moves only while a tutorial plays.
/// </summary>
public sealed class Hand : Component
{
    public static Hand? instance;

    public string onDownHandMessage = "OnDownHandMessage";
    public string onUpHandMessage = "OnUpHandMessage";
    public string onDragHandMessage = "OnDragHandMessage";
    public Transform? fingerPoint;
    public Transform? startTransform, endTransform;
    public float seconds = 2.3f;
    public float deltaDistanceAccuracy = 0.5f;
    public Sprite? onFingerUpTexture, onFingerDownTexture;
    public GameObject? gameObjCallback;

    public Vector3 _startPos, _endPos, _speed;
    public bool _isEnabledHand, _onFingerDown;

    /// <summary>How long the finger rests pressed at the start point before the glide, in seconds.</summary>
    public const float PressSeconds = 0.7f;

    private SpriteRenderer? _renderer;

    protected override void Awake()
    {
        instance = this;
        _renderer = GetComponent<SpriteRenderer>();
    }

    public void SetHand(Vector3 start, Vector3 end) { (_startPos, _endPos) = (start, end); StartHand(); }
    public void SetHand(Transform start, Vector3 end) => SetHand(start.position, end);
    public void SetHand(Vector3 start, Transform end) => SetHand(start, end.position);
    public void SetHand(Transform start, Transform end) => SetHand(start.position, end.position);
    public void SetHand(Vector2 start, Vector2 end) => SetHand(new Vector3(start, 0), new Vector3(end, 0));
    public void SetHand(Vector2 start, Vector3 end) => SetHand(new Vector3(start, 0), end);
    public void SetHand(Vector2 start, Transform end) => SetHand(new Vector3(start, 0), end.position);
    public void SetHand(Vector3 start, Vector2 end) => SetHand(start, new Vector3(end, 0));
    public void SetHand(Transform start, Vector2 end) => SetHand(start.position, new Vector3(end, 0));

    /// <summary>
    /// Reached through SetHand, which writes fresh points first: the offset below is added to the
    /// stored points in place, so a second bare call would add it again.
    /// </summary>
    public void StartHand()
    {
        if (!InApp_Vexlume.Grid.isTutorialGoing) return;
        _isEnabledHand = true;
        StartCoroutine(FingerDown(PressSeconds));
        var here = transform.position;
        var tip = fingerPoint?.position ?? here;
        // With the object at (5, 5) and the tip at (4, 6) the offset is (1, -1), so a start of (0,
        // 0) becomes (1, -1) and the tip lands on (0, 0).
        var offset = new Vector3(here.X - tip.X, here.Y - tip.Y, 0);
        _startPos = new Vector3(_startPos.X + offset.X, _startPos.Y + offset.Y, here.Z);
        _endPos = new Vector3(_endPos.X + offset.X, _endPos.Y + offset.Y, here.Z);
        // Each axis has its own speed, so both arrive together: 4.6 across and 2.3 up in 2.3
        // seconds gives 2 and 1 per second. The divisor must be above zero.
        _speed = new Vector3(MathF.Abs(_startPos.X - _endPos.X) / seconds, MathF.Abs(_startPos.Y - _endPos.Y) / seconds, 0);
        transform.position = _startPos;
        Tell(onDownHandMessage);
    }

    public void StopHand()
    {
        _isEnabledHand = false;
        if (_renderer != null && onFingerUpTexture != null) _renderer.sprite = onFingerUpTexture;
        Tell(onUpHandMessage);
    }

    public static bool IsHandActive() => instance is { IsDestroyed: false } h && h._isEnabledHand;

    public bool IsEnabledHand() => _isEnabledHand;

    private void Tell(string message)
    {
        // A set callback object is the sole receiver; otherwise the message goes to the active
        // objects, copied to a list first so that a listener may change the scene meanwhile.
        if (gameObjCallback != null) gameObjCallback.SendMessage(message, null, requireReceiver: false);
        else foreach (var go in Host.AllObjects().Where(g => g.activeInHierarchy).ToList()) go.SendMessage(message, null, requireReceiver: false);
    }

    protected override void Update()
    {
        if (_isEnabledHand)
        {
            // A Hide begun while the hand was idle can still fire during a new gesture, so the
            // renderer is switched on again here.
            if (_renderer is { enabled: false } r) r.enabled = true;
            var p = transform.position;
            // Tested before the press pause, so points closer than the accuracy end the gesture
            // without a glide.
            if (Vector3.Distance(p, _endPos) < deltaDistanceAccuracy)
            {
                StopHand();
                return;
            }
            if (_onFingerDown) return;
            // The direction is worked out anew each frame, so a step past the end on one axis is
            // followed by a step back.
            float sx = _endPos.X - p.X >= 0 ? 1 : -1, sy = _endPos.Y - p.Y >= 0 ? 1 : -1;
            float dt = Time.deltaTime;
            transform.position = p + new Vector3(sx * _speed.X * dt, sy * _speed.Y * dt, 0);
            Tell(onDragHandMessage);
        }
        else if (startTransform != null && endTransform != null)
        {
            SetHand(startTransform, endTransform);
            // Cleared so that one pair of transforms is used once and not again on the next idle
            // frame.
            startTransform = endTransform = null;
        }
        else if (_renderer is { enabled: true }) StartCoroutine(Hide(PressSeconds));
    }

    private IEnumerator FingerDown(float wait)
    {
        // The down message has its own moment in StartHand; the pressed sprite appears only when
        // this wait ends and the glide may begin.
        _onFingerDown = true;
        yield return new WaitForSeconds(wait);
        if (_renderer != null && onFingerDownTexture != null) _renderer.sprite = onFingerDownTexture;
        _onFingerDown = false;
    }

    private IEnumerator Hide(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (_renderer != null) _renderer.enabled = false;
    }

    internal static void ResetStatics() => instance = null;
}
