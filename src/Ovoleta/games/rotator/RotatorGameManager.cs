using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// Builds each level from its record, turns the circle in eased steps, shoots the queued dots onto it
/// and decides success and failure; the canvas manager shows the outcome and moves on.
/// </summary>
public sealed class RotatorGameManager : RotatorHelper
{
    public TextRenderer? textNumLevel;
    private int _level;
    public bool canShoot;
    public bool success;
    public bool isGameOver;
    public float height;
    public float width;
    public float sizeDot;
    public Transform CircleTransform = null!;
    public Transform CircleBorder = null!;
    public List<DotManager> Dots = new();
    public float speed = 1;
    public float positionTouchBorder;
    public ObjectTemplate DotTemplate = null!;
    public ObjectTemplate sound_beep = null!, sound_fail = null!, sound_success = null!;
    public Sequence? sequence;
    public Vector3 rotateVector = new(0, 0, -1);
    public float positionCircle = 0.25f;
    public float SizeRayonRatio = 1;
    public Ease easeType = Ease.Linear;
    public LoopType loopType = LoopType.Incremental;
    public float rotateCircleDelay = 6;
    public int numberDotsToCreate, numberDotsOnCircle;

    /// <summary>The flying dot's move, the one tween of the game's own besides the circle's steps.</summary>
    private Tween? _flight;
    private Action? _relaunch;
    private readonly List<DotManager> _pulsed = new();

    /// <summary>
    /// The smallest letter of a waiting dot's number, in pixels of the window: the field is forty units
    /// high in every window, so in a low landscape window the dots' numbers would shrink to a blur.
    /// </summary>
    public const float QueueLetterPixels = 14;
    /// <summary>How much larger than on the circle the waiting dots are drawn, set with <see cref="sizeDot"/>.</summary>
    private float _queueScale = 1;
    /// <summary>The world height of the view's centre, where the camera is put when the manager wakes.</summary>
    private const float ViewCentreY = 2;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            textNumLevel ??= CircleTransform.gameObject.GetComponentInChildren<TextRenderer>();
            if (textNumLevel != null) textNumLevel.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        var circle = Host.Find("Circle")!.transform;
        CircleTransform = circle.Find("SpriteCircleCenter")!;
        CircleBorder = circle.Find("Border")!;
        foreach (var key in new[] { RotatorConstant.LEVEL_UNLOCKED, RotatorConstant.LAST_LEVEL_PLAYED })
        {
            if (!Settings.HasKey(key)) Settings.SetInt(key, 1);
            if (Settings.GetInt(key, 0) <= 0) Settings.SetInt(key, 1);
        }
        var cam = Camera.Main(Host)!;
        height = 2 * cam.orthographicSize;
        width = height * cam.aspect;
        isGameOver = true;
        Dots = new List<DotManager>();
        cam.transform.position = new Vector3(0, ViewCentreY, -10);

        var pools = ObjectPoolingManager.Instance;
        pools.CreatePool(Host, DotTemplate, 20, 30);
        foreach (var go in pools.GetObjects(DotTemplate.Name))
        {
            go.SetActive(true);
            go.transform.rotation = Quaternion.Identity;
            var dot = go.GetComponent<DotManager>()!;
            dot.SetScale();
            dot.ActivateLine();
            go.transform.SetParent(transform);
            go.transform.position = new Vector3(0, 2 * Screen.height, 0);
            go.SetActive(false);
        }
        foreach (var sound in new[] { sound_beep, sound_fail, sound_success }) pools.CreatePool(Host, sound, 2, 3);
    }

    protected override void Start()
    {
        var sprite = CircleTransform.gameObject.GetComponentInChildren<SpriteRenderer>();
        if (sprite != null && constant != null) sprite.color = constant.DotColor;
    }

    protected override void Update()
    {
        var intro = introMenu;
        if (intro == null || intro.gameObject.activeInHierarchy) return;
        if (!Input.GetMouseButtonDown(0)) return;
        var at = Input.mousePosition;
        if (at.Y < 0.9f * Screen.height && at.X < 0.9f * Screen.width) OnTouch();
    }

    public void OnTouch()
    {
        if (isGameOver || !canShoot) return;
        if (Dots.Count > 0) StartCoroutine(ShootDot(Dots[0]));
    }

    private IEnumerator ShootDot(DotManager d)
    {
        canShoot = false;
        SetCollider(d, true);
        yield return null;
        PlaySoundBeep();
        Dots.Remove(d);
        PositioningDotsToShoot();
        SetCollider(d, true);
        // It flies at the circle's size: drawn as large as it waited, it would touch dots it passes clear of.
        d.SetWaitingScale(1);
        float r = positionTouchBorder;
        d.transform.position = new Vector3(0, -2 * sizeDot - r, 0);
        _flight = Tweens.MoveY(d.transform, -r, 0.1f).SetEase(Ease.Linear);
        _flight.OnUpdate(() =>
        {
            canShoot = false;
            if (isGameOver) Tweens.Kill(d.transform);
        });
        _flight.OnComplete(() => Arrived(d));
    }

    private void Arrived(DotManager d)
    {
        d.ActivateLine();
        d.transform.SetParent(CircleBorder);
        canShoot = true;
        if (Dots.Count == 0 && !isGameOver) success = true;
        if (success && !isGameOver)
        {
            PlaySoundSuccess();
            isGameOver = true;
            canvasManager?.AnimationCameraSuccess();
        }
        PositioningDotsToShoot();
    }

    private static void SetCollider(DotManager d, bool on)
    {
        if (d.gameObject.GetComponent<Collider2D>() is { } c) c.enabled = on;
    }

    /// <summary>
    /// The queue stands in a column below the circle, numbered from the top, 2 units and two dot spacings
    /// under its bottom. A long queue would run off the bottom of the window, from about the tenth dot in
    /// an upright one: what does not fit there wraps into further columns to the right, winding down and
    /// up in turn, so that each dot moves to a neighbouring place when the one before it is shot.
    /// </summary>
    public void PositioningDotsToShoot()
    {
        float r = positionTouchBorder;
        int rows = QueueRows();
        for (int i = 0; i < Dots.Count; i++)
        {
            var d = Dots[i];
            Tweens.Kill(d.transform);
            d.SetWaitingScale(_queueScale);
            int column = i / rows, row = i % rows;
            if (column % 2 == 1) row = rows - 1 - row;
            Tweens.Move(d.transform, new Vector3(column * sizeDot, -2 - r - (2 + row) * sizeDot, 0), speed / 500f);
            SetCollider(d, false);
        }
    }

    /// <summary>How many waiting dots stand one under the other above the bottom of the view, a spacing's worth of room kept below the last.</summary>
    private int QueueRows()
    {
        if (sizeDot <= 0 || Camera.Main(Host) is not { } cam) return int.MaxValue;
        float top = -2 - positionTouchBorder - 2 * sizeDot;
        float lowest = ViewCentreY - cam.orthographicSize + sizeDot;
        return Math.Max(1, (int)MathF.Floor((top - lowest) / sizeDot) + 1);
    }

    /// <summary>How much larger than on the circle a waiting dot is drawn so that its number reads at <see cref="QueueLetterPixels"/> in this window.</summary>
    private float QueueScale(DotManager dot)
    {
        if (dot.textNum is not { characterSize: > 0 } text || Camera.Main(Host) is not { orthographicSize: > 0 } cam) return 1;
        float pixelsPerUnit = Screen.height * cam.rect.height / (2 * cam.orthographicSize);
        return MathF.Max(1, QueueLetterPixels / (text.characterSize * pixelsPerUnit));
    }

    /// <summary>
    /// Ends the running level in failure. Only the game's own tweens stop (the circle's step and the
    /// flying dot): the buttons' animations run on, so none is left half-way or disabled.
    /// </summary>
    public void GameOver()
    {
        sequence?.Kill();
        _flight?.Kill();
        PlaySoundFail();
        isGameOver = true;
        StopAllCoroutines();
        canvasManager?.AnimationCameraGameOver();
    }

    public void CreateGame(int level)
    {
        App.targetFrameRate = 60;
        Time.timeScale = 1;
        // A young-generation collection: what the last level left goes now, not in the middle of play.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Level = level;
        canShoot = false;
        isGameOver = true;
        StopAllCoroutines();
        _flight?.Kill();
        if (Camera.Main(Host) is { } cam && constant != null) cam.backgroundColor = constant.BackgroundColor;
        DespawnAll();
        Dots = new List<DotManager>();
        var record = levelManager!.GetLevel(level)!;
        numberDotsOnCircle = record.numberDotsOnCircle;
        numberDotsToCreate = record.numberDotsToCreate;
        SizeRayonRatio = record.sizeRayonRation;
        rotateCircleDelay = record.rotateDelay;
        easeType = record.rotateEase;
        loopType = record.rotateLoopType;
        rotateVector = record.rotateVector;
        positionTouchBorder = SizeRayonRatio * (MathF.Min(width, height) * positionCircle * 0.5f);
        CircleBorder.localScale = Vector3.One;
        CreateDotOnCircle();
        CreateListDots();
        PositioningDotsToShoot();
        LaunchRotateCircle();
        isGameOver = false;
        canShoot = true;
        success = false;
    }

    private void DespawnAll()
    {
        foreach (var go in ObjectPoolingManager.Instance.GetObjects(DotTemplate.Name))
        {
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            Tweens.Kill(go.transform);
            go.transform.rotation = Quaternion.Identity;
            var dot = go.GetComponent<DotManager>()!;
            dot.SetWaitingScale(1);
            dot.DesactivateLine();
            go.transform.SetParent(CircleTransform);
            go.SetActive(false);
        }
    }

    private void CreateDotOnCircle()
    {
        int n = numberDotsOnCircle;
        float r = positionTouchBorder;
        for (int i = 0; i < n; i++)
        {
            CircleBorder.eulerAngles = new Vector3(0, 0, i * 360f / n);
            var go = SpawnDotTemplate();
            if (go == null) continue;
            go.transform.position = new Vector3(0, -r, 0);
            go.transform.SetParent(CircleBorder, worldPositionStays: true);
            go.transform.rotation = Quaternion.Identity;
            go.SetActive(true);
            var dot = go.GetComponent<DotManager>()!;
            SetCollider(dot, true);
            dot.ActivateLine();
            dot.ActivateNum(false);
        }
    }

    private void CreateListDots()
    {
        for (int k = 1; k <= numberDotsToCreate; k++)
        {
            var go = SpawnDotTemplate();
            if (go == null) continue;
            var dot = go.GetComponent<DotManager>()!;
            dot.SetNum(k);
            dot.ActivateNum(true);
            SetCollider(dot, false);
            go.transform.SetParent(CircleTransform);
            if (sizeDot == 0 && dot.DotSprite != null)
            {
                // Measured as it waits, so that the spacing holds the dots at the size they are drawn in the queue.
                _queueScale = QueueScale(dot);
                dot.SetWaitingScale(_queueScale);
                sizeDot = 1.1f * dot.DotSprite.bounds.size.X;
            }
            Dots.Add(dot);
        }
    }

    /// <summary>One step of the circle: the line pulse when it is on, then a turn to a new random angle; the next step follows.</summary>
    public void LaunchRotateCircle()
    {
        sequence?.Kill();
        sequence = Tweens.Sequence();
        if (constant is { AnimLineAtEachTurn: true })
        {
            _pulsed.Clear();
            foreach (var child in CircleBorder.Children)
                if (child.gameObject.activeInHierarchy && child.gameObject.GetComponent<DotManager>() is { } dot) _pulsed.Add(dot);
            var pulsed = _pulsed.ToArray();
            sequence.Append(Tweens.To(RotatorConstant.LINE_WIDHT, 18f, 0.2f, w =>
            {
                foreach (var dot in pulsed) dot.SetLineScale(w);
            }).SetLoops(6, LoopType.Yoyo));
        }
        int turn = Random.Range(360, 500);
        sequence.Append(Tweens.Rotate(CircleBorder, rotateVector * turn, rotateCircleDelay).SetEase(easeType));
        sequence.SetLoops(loopType == LoopType.Incremental ? 1 : 2, loopType);
        _relaunch ??= LaunchRotateCircle;
        sequence.OnStepComplete(_relaunch);
    }

    public GameObject? SpawnDotTemplate()
    {
        var go = ObjectPoolingManager.Instance.GetObject(DotTemplate.Name);
        go?.transform.SetParent(CircleTransform);
        return go;
    }

    public void PlaySoundBeep() => PlaySound(sound_beep);
    public void PlaySoundFail() => PlaySound(sound_fail);
    public void PlaySoundSuccess() => PlaySound(sound_success);

    /// <summary>Plays a pooled sound while the sound is on; a pool with no free object plays nothing.</summary>
    private void PlaySound(ObjectTemplate template)
    {
        if (Settings.GetInt(RotatorConstant.SOUND_ON, 1) != 1) return;
        ObjectPoolingManager.Instance.GetObject(template.Name)?.transform.SetParent(transform);
    }

    public void SetCameraColor()
    {
        if (Camera.Main(Host) is { } cam && constant != null) cam.backgroundColor = constant.BackgroundColor;
    }

    protected override void OnApplicationPause(bool paused) => Time.timeScale = paused ? 0 : 1;

    protected override void OnApplicationQuit() => Settings.Save();

    protected override void OnDestroy()
    {
        Tweens.KillAll();
        if (Tweens.Holder is { } holder) Host.Destroy(holder);
        var pools = ObjectPoolingManager.Instance;
        // The dots go too: copies kept across scene loads would otherwise outlive the game.
        foreach (var template in new[] { sound_beep, sound_fail, sound_success, DotTemplate })
            foreach (var go in pools.GetObjects(template.Name).ToArray())
                if (!go.IsDestroyed) Host.Destroy(go);
        ObjectPoolingManager.ClearPool();
    }
}
