using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Acornix;

/// <summary>
/// The runner on its rig: keeps to its place under the rig, tests the ground below it every frame, turns
/// the rig by 45 degrees with a hop on a tap or an arrow key, and falls when no block is left under it.
/// </summary>
public sealed class Player : AcornixHelper, ITouchAreas
{
    /// <summary>How far the ground ray looks below the runner, world units.</summary>
    public const float GroundRay = 10;
    /// <summary>The body's resting, highest and fallen local heights, world units.</summary>
    public const float RestHeight = -0.24f, HopHeight = 0.76f, FallenHeight = -5.24f;
    /// <summary>A continue puts the rig this far before the last block the runner stood on.</summary>
    public const float ContinueBack = 4.69f + 0.3f;

    public AudioClip? soundJump, soundFail;
    public AudioSource audioSource = null!;
    public Transform groundCheck = null!;
    public bool isJumping;
    public bool isGameOver;
    public bool isStarted;
    public float timeSinceGameStarted;
    public Vector3 originalPosition = new(0, -3, 4.371f);
    public GameObject transformParent = null!;
    public GameObject sphere = null!;
    public GameObject? lastGoodCube;
    public GameObject shadow = null!;
    public Animator avatar = null!;
    public GameObject Character = null!;
    public float runY, idleY;
    /// <summary>Turn time, seconds; a hop takes as long, half up and half down.</summary>
    public float animTime = 0.2f;
    public RaycastHit hit;

    private static readonly int BaseRun = Animator.StringToHash("Base.Run");

    /// <summary>During a run a tap on the left half of the screen turns the runner left, on the right half right.</summary>
    IEnumerable<(string Name, Rect Area, GameObject Source)> ITouchAreas.ScreenAreas
    {
        get
        {
            if (!isActiveAndEnabled || !isStarted || isGameOver) yield break;
            float w = Screen.width, h = Screen.height;
            yield return ("Turn Left (half)", new Rect(0, 0, w / 2, h), gameObject);
            yield return ("Turn Right (half)", new Rect(w / 2, 0, w - w / 2, h), gameObject);
        }
    }

    protected override void Awake()
    {
        audioSource = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        groundCheck = transform.Find("GroundCheck")!;
        Idle();
    }

    public void Run()
    {
        avatar.SetBool("Run", true);
        SetModelX(runY);
    }

    public void Idle()
    {
        avatar.SetBool("Run", false);
        SetModelX(idleY);
    }

    private void SetModelX(float x)
    {
        var p = Character.transform.localPosition;
        Character.transform.localPosition = new Vector3(x, p.Y, p.Z);
    }

    protected override void Update()
    {
        transform.localPosition = originalPosition;
        if (!isStarted)
        {
            timeSinceGameStarted = Time.realtimeSinceStartup;
            return;
        }
        bool ground = isGrounded(true);
        if (!ground && !isJumping && !isGameOver)
        {
            audioSource.PlayOneShot(soundFail);
            isGameOver = true;
            StartCoroutine(Fall());
            return;
        }
        if (ground && !isJumping && !isGameOver) transform.localPosition = originalPosition;
        if (Time.realtimeSinceStartup - timeSinceGameStarted < 0.1f) return;
        if (isJumping || isGameOver) return;
        if (Device.deviceType == "Handheld" && Input.touchCount > 0)
        {
            Log.Info(Input.touchCount + " touch(es) detected");
            var touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began) DoMove(touch.position.X < Screen.width / 2f ? -1 : 1);
        }
        if (Input.GetKeyDown(Key.Left)) DoMove(-1);
        if (Input.GetKeyDown(Key.Right)) DoMove(1);
    }

    protected override void FixedUpdate()
    {
        if (avatar.CurrentStateFullPathHash == BaseRun) SetModelX(runY);
    }

    /// <summary>Whether a block lies below the runner; with <paramref name="savePos"/> and not turning, remembers it.</summary>
    public bool isGrounded(bool savePos = true)
    {
        if (!savePos && isJumping) return true;
        if (!Physics3D.For(Host).Raycast(groundCheck.position, -transform.up, out hit, GroundRay)) return false;
        if (savePos && !isJumping && BlockOf(hit.collider.transform) is { } block) lastGoodCube = block.cube;
        return true;
    }

    private static AnimationCube? BlockOf(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<AnimationCube>() is { } block) return block;
        return null;
    }

    public void MoveLeft() => DoMove(-1);

    public void MoveRight() => DoMove(1);

    public void DoMove(int sign)
    {
        audioSource.PlayOneShot(soundJump);
        isJumping = true;
        StartCoroutine(Turn(sign));
        StartCoroutine(Hop());
    }

    /// <summary>Kept for the scene's older bindings; it does nothing.</summary>
    public void DoDextureOffset() { }

    private IEnumerator Turn(int sign)
    {
        isJumping = true;
        shadow.SetActive(false);
        var rig = transformParent.transform;
        float start = rig.eulerAngles.Z;
        float end = start + sign * 45;
        float elapsed = 0;
        while (elapsed <= animTime)
        {
            elapsed += Time.deltaTime;
            rig.rotation = MathUtil.FromEuler(new Vector3(0, 0, MathUtil.Lerp(start, end, elapsed / animTime)));
            yield return null;
        }
        if (isGrounded(true)) canvasManager.Add1Point();
        isJumping = false;
        yield return null;
        shadow.SetActive(true);
    }

    private IEnumerator Hop()
    {
        isJumping = true;
        shadow.SetActive(false);
        float half = animTime * 0.5f;
        float elapsed = 0;
        while (elapsed <= half)
        {
            elapsed += Time.deltaTime;
            SetHeight(MathUtil.Lerp(RestHeight, HopHeight, elapsed / half));
            avatar.SetBool("Jump", false);
            yield return null;
        }
        elapsed = 0;
        while (elapsed <= half)
        {
            elapsed += Time.deltaTime;
            avatar.SetBool("Jump", false);
            SetHeight(MathUtil.Lerp(HopHeight, RestHeight, elapsed / half));
            yield return null;
        }
    }

    private void SetHeight(float y)
    {
        var p = sphere.transform.localPosition;
        sphere.transform.localPosition = new Vector3(p.X, y, p.Z);
    }

    private IEnumerator Fall()
    {
        isJumping = false;
        isGameOver = true;
        float elapsed = 0;
        while (elapsed <= animTime)
        {
            elapsed += Time.deltaTime;
            SetHeight(MathUtil.Lerp(RestHeight, FallenHeight, elapsed / animTime));
            yield return null;
        }
        isJumping = false;
        isGameOver = true;
        canvasManager.ShowMenuGameOver();
        StopAllCoroutines();
    }

    /// <summary>Puts the rig back before the last block the runner stood on, turned like it, standing and not started.</summary>
    public void RestartPlayerFromContinue()
    {
        isJumping = isGameOver = isStarted = false;
        var rig = transformParent.transform;
        if (lastGoodCube != null)
        {
            var p = rig.position;
            rig.position = new Vector3(p.X, p.Y, lastGoodCube.transform.position.Z - ContinueBack);
            rig.rotation = lastGoodCube.transform.rotation;
        }
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        sphere.transform.localPosition = new Vector3(0, RestHeight, 0);
    }
}
