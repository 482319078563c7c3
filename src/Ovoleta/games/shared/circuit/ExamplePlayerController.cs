using System.Collections;
using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// The player's driver: keyboard axes on a desktop device, on a handheld the on-screen pedals with
/// either the steering buttons or tilt steering. It reacts to obstacles and oil, puts a kart stuck
/// against a wall back on the track at its next checkpoint, and reports passed checkpoints.
/// </summary>
public sealed class ExamplePlayerController : Component, ICircuitRacer
{
    public GameObject? leftSteeringButton, rightSteeringButton;
    public GameObject? breakLeftButton, breakRightButton;
    public bool isSensibility;
    public float steering;
    public float thrust;
    public Slider? slider;
    public Toggle? sensibilityToggle;
    public float accelSensibility = 1;
    public float stuckTime = 2;
    public Vector2 minMaxEnginePitch = new(0.33f, 1.5f);
    public bool mobileControl;
    /// <summary>The spin-out's sound, played on <see cref="sfx"/>.</summary>
    public AudioClip? hitSound;
    public AudioSource? sfx;
    public bool startRace { get; set; }
    internal KartController? kart;
    internal AudioSource? engineAudio;
    internal CircuitManager? manager;
    internal bool offRoadCollided;
    internal bool checkIfStuck;
    internal float time;
    private float pitchValue;
    /// <summary>Seconds the kart has been unable to drive on (see <see cref="CannotDriveOn"/>).</summary>
    internal float heldFor;
    /// <summary>A kart whose up axis rises less than this (leaning over 60°) is tipped.</summary>
    public const float TippedUp = 0.5f;

    protected override void Start()
    {
        mobileControl = Device.deviceType == "Handheld";
        slider?.gameObject.SetActive(mobileControl);
        sensibilityToggle?.gameObject.SetActive(mobileControl);
        engineAudio = GetComponent<AudioSource>();
        pitchValue = minMaxEnginePitch.Y - minMaxEnginePitch.X;
        manager = FindObjectOfType<CircuitManager>();
        kart = GetComponent<KartController>();
    }

    public void ResetToGrid(Vector3 position, Quaternion rotation)
    {
        StopAllCoroutines();
        offRoadCollided = false;
        checkIfStuck = false;
        heldFor = 0;
        Racers.Rest(this, kart, position, rotation);
    }

    protected override void Update()
    {
        bool steeringButtons = mobileControl && !isSensibility;
        leftSteeringButton?.SetActive(steeringButtons);
        rightSteeringButton?.SetActive(steeringButtons);
        breakRightButton?.SetActive(steeringButtons);
        breakLeftButton?.SetActive(!steeringButtons);
        if (kart == null) return;
        if (engineAudio != null && kart.topSpeedMPH != 0)
            engineAudio.pitch = minMaxEnginePitch.X + kart.MPH / kart.topSpeedMPH * pitchValue;
        if (!startRace)
        {
            kart.Thrust = 0;
            return;
        }
        if (offRoadCollided) return;
        if (!mobileControl)
        {
            kart.Thrust = Input.GetAxis(InputMap.Vertical);
            kart.Steering = Input.GetAxis(InputMap.Horizontal);
        }
        else if (isSensibility) kart.Steering = Input.acceleration.X * accelSensibility;
        if (manager == null) return;
        if (checkIfStuck && Time.time - time > stuckTime && kart.MPH < 1)
        {
            PutBack();
            return;
        }
        heldFor = CannotDriveOn() ? heldFor + Time.deltaTime : 0;
        if (heldFor > stuckTime) PutBack();
    }

    /// <summary>
    /// A kart the child cannot drive on: tipped over, beyond the barriers, or held fast while the
    /// pedals ask it to go. The wall check alone misses all three (a tipped kart, one outside the
    /// barrier or one pinned by a stack of tyres or another kart would stay there for good).
    /// </summary>
    private bool CannotDriveOn()
    {
        if (Vector3.Transform(Vector3.UnitY, transform.rotation).Y < TippedUp) return true;
        if (manager?.withinBarriers is { } within && !within(transform.position)) return true;
        return MathF.Abs(kart!.Thrust) > 0.2f && MathF.Abs(kart.MPH) < 1;
    }

    /// <summary>On the checkpoint it must reach next, at rest, facing along the road.</summary>
    private void PutBack()
    {
        Racers.Rest(this, kart, manager!.GetNextCheckPointPos(), manager.GetNextCheckPointRot());
        checkIfStuck = false;
        heldFor = 0;
    }

    protected override void FixedUpdate()
    {
        if (kart == null) return;
        float dt = Time.fixedDeltaTime;
        kart.Thrust = MathUtil.Lerp(kart.Thrust, thrust, dt);
        kart.Steering = MathUtil.Lerp(kart.Steering, steering, dt);
    }

    public void LeftSteering() => steering = -1;
    public void RightSteering() => steering = 1;
    public void ResetSteering()
    {
        steering = 0;
        if (kart != null) kart.Steering = 0;
    }
    public void Throttle() => thrust = 1;
    public void Brake() => thrust = -1;
    public void decelerate()
    {
        thrust = 0;
        if (kart != null) kart.Thrust = 0;
    }
    public void OnValueChanged(float value) => accelSensibility = value;
    public void SensibilityChanged(bool on) => isSensibility = on;

    public void AssignNextCheckpoint(CheckPoint checkpoint) => manager?.ReachCheckpoint(checkpoint);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.LengthSquared() <= 0) return;
        var other = collision.gameObject;
        if (other.CompareTag("Obstacle") && !offRoadCollided)
        {
            other.SendMessage("Hit", null, requireReceiver: false);
            StartCoroutine(CollideWithObstacle());
        }
        else if (other.gameObject.CompareTag("Oil") && !offRoadCollided) StartCoroutine(Wiggle());
        else if (other.CompareTag(KartController.OffRoadTag))
        {
            checkIfStuck = true;
            time = Time.time;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.gameObject.CompareTag(KartController.OffRoadTag)) checkIfStuck = false;
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other.gameObject.CompareTag("Oil") && !offRoadCollided) StartCoroutine(LittleWiggle());
    }

    internal IEnumerator CollideWithObstacle()
    {
        if (hitSound != null) sfx?.PlayOneShot(hitSound);
        return Racers.SpinOut(kart, on => offRoadCollided = on);
    }

    internal IEnumerator Wiggle()
    {
        kart?.Wiggle(2);
        if (kart != null) kart.Steering = 0;
        yield return new WaitForSeconds(2);
    }

    internal IEnumerator LittleWiggle()
    {
        kart?.Wiggle(1);
        if (kart != null) kart.Steering = 0;
        yield return new WaitForSeconds(1);
    }
}

/// <summary>The chase camera: follows the kart from behind and above, looking at it.</summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public Vector3 followOffset = new(0, 2, -5);
    public float smoothTime = 1;
    private Vector3 velocity;

    protected override void FixedUpdate()
    {
        if (target == null) return;
        var goal = target.position + Vector3.Transform(followOffset * target.lossyScale, target.rotation);
        transform.position = MathUtil.SmoothDamp(transform.position, goal, ref velocity, smoothTime, float.PositiveInfinity, Time.fixedDeltaTime);
        transform.rotation = KartMath.LookRotation(target.position - transform.position, Vector3.UnitY);
    }
}

/// <summary>The overview map's camera: its viewport starts three quarters across on a wide screen, half across on a tall one, at the top.</summary>
public sealed class MapCamera : Component
{
    private Camera? _camera;
    private Rect _rect;

    private float _wideHeight;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _wideHeight = _camera.rect.height;
    }

    protected override void Update()
    {
        if (_camera == null) return;
        _rect = _camera.rect;
        bool wide = Screen.width > Screen.height;
        float x = wide ? 0.75f : 0.5f;
        // On a tall screen the built height would reach down over the middle of the road: the map keeps
        // its width and becomes a square at the top, above the horizon and clear of the countdown.
        float height = wide || Screen.height <= 0 ? _wideHeight : _rect.width * Screen.width / Screen.height;
        _rect = new Rect(x, 1 - height, _rect.width, height);
        _camera.rect = _rect;
    }
}

/// <summary>The speedometer: a dial in the lower right with a needle from -80° at standstill to +80° at 50 mph.</summary>
public sealed class HUD : Component
{
    public KartController? vehicle;
    public Texture? speedometer, speedoNeedle;

    public static float NeedleAngle(float mph) => MathUtil.Lerp(-80, 80, MathF.Max(0, mph) / 50);

    protected override void OnGUI()
    {
        float w = Screen.width, h = Screen.height;
        Gui.DrawTexture(new Rect(0.9f * w - 256, 0.9f * h - 128, 256, 128), speedometer);
        var saved = Gui.matrix;
        Gui.RotateAroundPivot(NeedleAngle(vehicle?.MPH ?? 0), new Vector2(0.9f * w - 144, 0.9f * h - 8));
        Gui.DrawTexture(new Rect(0.9f * w - 208, 0.9f * h - 104, 128, 128), speedoNeedle);
        Gui.matrix = saved;
    }
}
