/*
 * Carries a run through three states held in GameStarted and dead: waiting for a tap, running, and
 * dead. Update reads input, starts the run, steers, writes the counters and drives the game-over
 * panel, while FixedUpdate turns the resulting flags into velocity, distance, ground contact and
 * sound. Triggers and floor contact lead to pick-ups or to Die, after which GameOverPanel repeats
 * each frame until RestartGame continues the run or reloads the scene. DistanceStep adds to speed,
 * pitch and parallax here and is read by GeneratorScript; ParallaxScroll takes its speeds from
 * this component.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The runner's control, on the player object, for both modes (<see cref="TopDownRacer"/>): a tap starts
/// the run, the speed rises a step every 100 m, steering keeps within the y limits and tilts, the jetpack
/// lifts the flyer, coins, boosts and slow-downs are picked up by tag, the first obstacle ends the run, and
/// the game-over panel offers a continue while its countdown runs, or a retry, both through the video ad.
/// The farthest distance of each mode is kept with the place it was reached, where a marker stands later.
/// </summary>
public sealed class TwoDEndlessPlayerControl : Component
{
    /// <summary>
    /// Each key holds the record distance as an int, and the same key with X, Y and Z added holds
    /// the place.
    /// </summary>
    public const string FlyRecordKey = "flyrecord", RaceRecordKey = "racerecord";
    public const string DistanceReachKey = "DistanceReach", CoinsCollectedKey = "CoinsCollected";
    public const string FloorName = "floor", AdObjectName = "BrenvikVideoAds";
    public const float BoostFactor = 1.5f, ContinueProtection = 3f, GroundCheckRadius = 0.1f;

    public float jetpackForce = 75f;
    /// <summary>Base forward speed in world units per second.</summary>
    public float forwardMovementSpeed = 3;
    public Transform? groundCheckTransform;
    public bool grounded;
    public int groundCheckLayerMask = Physics2D.DefaultRaycastLayers;
    public ParticleBurst? jet;
    /// <summary>The player has been hit; cleared only by a continue.</summary>
    public bool dead;
    public uint coins;
    public AudioSource? jetpackAudio, footstepsAudio;
    public bool UseJetPack;
    public List<GameObject> Trails = new();
    public float Distance;
    public Vector3 StartPosition, EndPosition;
    public UiText? CoinsFeedBack, DistanceFeedBack;
    /// <summary>The speed step: one per 100 m run, less after slow-downs; 0 at the start of a run.</summary>
    public int DistanceStep;
    /// <summary>
    /// The distance that must be passed for the next speed step; Counters moves it on by 100 each
    /// time.
    /// </summary>
    public int LastDistanceStepValue = 100;
    /// <summary>Set by the starting tap, cleared while the game-over panel shows.</summary>
    public bool GameStarted;
    public GameObject? TapScreenFeedBack, GameOverFeedBack;
    public bool jetpackActive;
    public ObjectTemplate? SlowDownEffect, BoostEffect, UndestructableEffect;
    public KidboltShoot? ShootHandler;
    /// <summary>Speeds handed to the scenery and traffic that scroll past the player.</summary>
    public float parallaxforegroundSpeed, parallaxbackgroundSpeed;
    public ObjectTemplate? playerdeadspawn, PickupEffect;
    public UiText? EndDistance, EndCoins, EndButton;
    public SpriteRenderer? PlayerRenderer;
    /// <summary>
    /// Counts the continues still left: RestartGame lowers it, and at 0 the panel offers only a
    /// retry.
    /// </summary>
    public int usedContinues;
    public int cotinuewaittime = 5;
    /// <summary>
    /// Seconds left of the continue offer, refilled from cotinuewaittime at Start and after each
    /// continue.
    /// </summary>
    public float continuewaitpast;
    /// <summary>
    /// Shields from obstacles, bolt clouds and the floor; pick-ups still work while it is set.
    /// </summary>
    public bool indestructable;
    /// <summary>
    /// When set, touching the floor does not end the run.
    /// </summary>
    public bool canGround;
    public bool TopDownRacer;
    public bool up, down;
    public float maximumUpRotation = 20f, maximumDownRotation = -20f;
    public float minimumYPosition = -2f, maximumYPosition = 2f;
    public List<ParticleBurst> extusiasts = new();
    public AudioSource? EngineAudio, WindAudio, PickUpAudio;
    public GameObject? RecordMarker;
    public ObjectTemplate? RecordPosition;
    public string obstacletag = "Obstacle", boltcloudtag = "BoltCloud", pickuptag = "Coin", speeddowntag = "SlowDown", boosttag = "Boost";
    public float boostmultiplier = 1;
    public float boostime = 3;
    /// <summary>
    /// Seconds of boost left, counted down in FixedUpdate while onboost is set.
    /// </summary>
    public float currentboosttime;
    public bool onboost;
    public AudioClip? BoostPickupClip, SlowPickupClip, CoinPickupClip, GroundHitClip;
    public Rigidbody2D? rigid;
    public UiText? FPS;
    public bool debug;
    public float deltaTime;
    /// <summary>Keys that start a run as a tap does, so that a desktop player needs no mouse.</summary>
    public List<Key> StartKeys = new();

    private Animator? _animator;

    private string RecordKey => TopDownRacer ? RaceRecordKey : FlyRecordKey;

    protected override void Awake() => Quality.vSyncCount = 1;

    protected override void Start()
    {
        SetExhaust(false);
        indestructable = false;
        continuewaitpast = cotinuewaittime;
        GameOverFeedBack?.SetActive(false);
        TapScreenFeedBack?.SetActive(true);
        // y and z are dropped here and in EndPosition, so Distance counts travel along x only and
        // climbing adds nothing.
        StartPosition = new Vector3(transform.position.X, 0, 0);
        Distance = 0;
        ShootHandler = GetComponent<KidboltShoot>();
        _animator = PlayerRenderer?.GetComponent<Animator>();
        if (_animator != null) _animator.enabled = false;
        WindAudio?.Stop();
        PlaceRecordMarker();
    }

    private void PlaceRecordMarker()
    {
        string key = RecordKey;
        if (!Settings.HasKey(key) || RecordPosition == null) return;
        var marker = Instantiate(RecordPosition);
        marker.transform.position = new Vector3(Settings.GetFloat(key + "X"), Settings.GetFloat(key + "Y"), Settings.GetFloat(key + "Z"));
        marker.transform.rotation = transform.rotation;
        RecordMarker = marker;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        KeyboardSteering();
        if (debug && FPS != null)
        {
            // A running average that moves a tenth of the way to the newest frame time: from 0,
            // frames of 20 ms give 2 ms, then 3.8 ms. Unscaled time keeps it working while the
            // time scale is 0.
            deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
            FPS.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, deltaTime > 0 ? 1 / deltaTime : 0);
        }
        // The order matters. A tap while dead still passes through BeginRun, and GameOverPanel at
        // the end of the same Update clears GameStarted and stops the engine, wind and exhaust
        // again.
        StartOfRun();
        if (!dead) Steer(dt);
        Counters();
        if (dead) GameOverPanel(dt);
    }

    private void KeyboardSteering()
    {
        // The on-screen steering buttons write the same flags, so this also drops a press made
        // before the run or after death.
        if (!GameStarted || dead)
        {
            up = down = false;
            return;
        }
        // The newest press wins, as the two flags are never set together here. Holding Down, then
        // pressing and releasing Up, leaves neither set, because GetKeyDown reports only the frame
        // of the press.
        if (Input.GetKeyDown(Key.Down)) (up, down) = (false, true);
        if (Input.GetKeyUp(Key.Down)) down = false;
        if (Input.GetKeyDown(Key.Up)) (up, down) = (true, false);
        if (Input.GetKeyUp(Key.Up)) up = false;
    }

    private bool StartPressed()
    {
        if (Input.GetMouseButtonDown(0)) return true;
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        foreach (var key in StartKeys)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    private void StartOfRun()
    {
        if (!GameStarted)
        {
            // Kinematic while waiting, so that gravity and forces do not move the player before
            // the tap. This also applies after death, once the panel has cleared GameStarted.
            if (rigid != null) rigid.isKinematic = true;
            if (StartPressed()) BeginRun();
        }
        // The racer's car is meant to stay kinematic, but the 2D world reports no trigger between a kinematic
        // body and the traffic's static triggers: the car runs as a weightless body instead (its scene gives
        // it no gravity), driven by the same velocity, so that traffic and pick-ups are felt.
        if (GameStarted && rigid != null) rigid.isKinematic = false;
    }

    /// <summary>The starting tap: the body runs, the hint goes, the engine and the flame come on.</summary>
    public void BeginRun()
    {
        // Runs for the first tap and again for the tap after a continue, so nothing here may reset
        // distance, coins or speed step.
        if (rigid != null) rigid.simulated = true;
        Camera.Main(Host)?.GetComponent<AudioSource>()?.Play();
        TapScreenFeedBack?.SetActive(false);
        GameStarted = true;
        if (_animator != null) _animator.enabled = true;
        SetExhaust(true);
        EngineAudio?.Play();
        WindAudio?.Play();
    }

    /// <summary>The tilt brought into -180..180 degrees.</summary>
    public float Tilt
    {
        get
        {
            // The remainder keeps its sign, so both directions need folding: 350 becomes -10 and
            // -190 becomes 170.
            float a = transform.eulerAngles.Z % 360;
            if (a > 180) a -= 360;
            if (a < -180) a += 360;
            return a;
        }
    }

    private void Steer(float dt)
    {
        // Turning runs at ten times the climbing figure: with jetpackForce 75 and a frame of 0.02
        // s, turn is 15 degrees. At a y limit the held direction stops applying and the tilt
        // levels out instead. The int cast treats less than one degree either way as level, and
        // the rotation is then set to exactly zero.
        float angle = Tilt, y = transform.position.Y, turn = 10 * jetpackForce * dt;
        if (up && y < maximumYPosition)
        {
            if (angle < maximumUpRotation) transform.Rotate(new Vector3(0, 0, turn));
            MoveY(jetpackForce * dt);
        }
        else if (down && y > minimumYPosition)
        {
            if (angle > maximumDownRotation) transform.Rotate(new Vector3(0, 0, -turn));
            MoveY(-jetpackForce * dt);
        }
        else if ((int)angle != 0) transform.Rotate(new Vector3(0, 0, angle > 0 ? -turn : turn));
        else transform.eulerAngles = Vector3.Zero;
    }

    private void MoveY(float dy)
    {
        // The body gets the same height as the transform so that the two agree; its x is left
        // alone because the velocity drives it.
        transform.position += new Vector3(0, dy, 0);
        if (rigid != null) rigid.position = new Vector2(rigid.position.X, transform.position.Y);
    }

    private void Counters()
    {
        int whole = (int)Distance;
        if (CoinsFeedBack != null) CoinsFeedBack.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (DistanceFeedBack != null) DistanceFeedBack.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The test is strict: 100 m changes nothing, while 101 m raises the step and moves the
        // threshold to 200. A slow-down lowers the step but not the threshold, so a lost step is
        // not earned again over the same stretch.
        if (whole > LastDistanceStepValue)
        {
            LastDistanceStepValue += 100;
            DistanceStep++;
        }
    }

    protected override void FixedUpdate()
    {
        float step = Time.fixedDeltaTime;
        // A trail shows only off the ground; activeSelf equal to grounded means it is in the wrong
        // state, so SetActive is called only on a change.
        foreach (var trail in Trails)
            if (trail != null && trail.activeSelf == grounded) trail.SetActive(!grounded);
        if (!TopDownRacer && jetpackActive)
        {
            // Death drops the jetpack flag, so after a continue the fly button has to be pressed
            // anew.
            jetpackActive = !dead;
            if (jetpackActive) rigid?.AddForce(new Vector2(0, jetpackForce));
        }
        if (dead)
        {
            if (rigid != null) rigid.velocity = Vector2.Zero;
        }
        else if (GameStarted)
        {
            // Handled before the velocity is set, so the step in which the boost runs out already
            // moves at normal speed.
            if (onboost)
            {
                boostmultiplier = BoostFactor;
                currentboosttime -= step;
                if (currentboosttime <= 0)
                {
                    boostmultiplier = 1;
                    onboost = false;
                }
            }
            // The boost scales only the base speed: base 3 at step 2 gives 3 * 1.5 + 2 = 6.5. The
            // vertical part is written as 0, so no fall or lift speed carries over from earlier
            // steps.
            if (rigid != null) rigid.velocity = new Vector2(forwardMovementSpeed * boostmultiplier + DistanceStep, 0);
            // Follows the speed without the boost: base 3 gives a pitch of 2 at step 0 and 4 at
            // step 3. The parallax speeds below stay at 0.1 and 0.2 until step 2 and then grow
            // with the step, reaching 0.3 and 0.6 at step 3.
            float pitch = (forwardMovementSpeed + DistanceStep) / 1.5f;
            if (EngineAudio != null) EngineAudio.pitch = pitch;
            if (WindAudio != null) WindAudio.pitch = pitch;
            (parallaxbackgroundSpeed, parallaxforegroundSpeed) = DistanceStep >= 2 ? (DistanceStep * 0.1f, DistanceStep * 0.2f) : (0.1f, 0.2f);
        }
        // Measured to the EndPosition of the step before, which is refreshed right after.
        Distance = Vector3.Distance(StartPosition, EndPosition);
        EndPosition = new Vector3(transform.position.X, 0, 0);
        if (groundCheckTransform != null)
        {
            var at = groundCheckTransform.position;
            grounded = Physics2D.For(Host).OverlapCircle(new Vector2(at.X, at.Y), GroundCheckRadius, groundCheckLayerMask) != null;
        }
        if (UseJetPack && jet != null)
        {
            // The flame burns in the air even without thrust, at a quarter of the full rate.
            jet.emitting = !grounded;
            jet.rate = jetpackActive ? 300 : 75;
        }
        if (GameStarted && !dead) JetpackSounds();
    }

    private void JetpackSounds()
    {
        if (jetpackActive)
        {
            footstepsAudio?.Stop();
            if (jetpackAudio != null)
            {
                jetpackAudio.enabled = true;
                jetpackAudio.volume = 1;
            }
            if (footstepsAudio != null) footstepsAudio.enabled = false;
        }
        else
        {
            if (jetpackAudio != null)
            {
                jetpackAudio.Stop();
                jetpackAudio.enabled = false;
            }
            if (footstepsAudio != null) footstepsAudio.enabled = true;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.gameObject;
        if (obj.CompareTag(pickuptag)) TakeCoin(obj);
        // Protection is tested only for what can end the run, so coins, slow-downs and boosts are
        // still taken during it.
        if ((obj.CompareTag(obstacletag) || obj.CompareTag(boltcloudtag)) && !indestructable)
        {
            PickUpAudio?.PlayOneShot(GroundHitClip);
            Hit(other);
        }
        if (obj.CompareTag(speeddowntag)) SlowDown(other);
        if (obj.CompareTag(boosttag)) Boost(other);
    }

    private void TakeCoin(GameObject coin)
    {
        coins++;
        // Switched off rather than destroyed, so its position and rotation can still be read for
        // the effect below.
        coin.SetActive(false);
        if (PickupEffect != null)
        {
            var fx = Instantiate(PickupEffect);
            (fx.transform.position, fx.transform.rotation) = (coin.transform.position, coin.transform.rotation);
        }
        PickUpAudio?.PlayOneShot(CoinPickupClip);
    }

    private void SlowDown(Collider2D trigger)
    {
        // Held at 0 or above, so a slow-down never takes the speed below forwardMovementSpeed.
        // From step 3 to 2 a base of 3 drops from 6 to 5.
        if (DistanceStep > 0) DistanceStep--;
        RemoveParent(trigger);
        Attach(SlowDownEffect, trigger.transform.rotation);
        PickUpAudio?.PlayOneShot(SlowPickupClip);
    }

    private void Boost(Collider2D trigger)
    {
        PickUpAudio?.PlayOneShot(BoostPickupClip);
        Attach(BoostEffect, trigger.transform.rotation);
        // Boosts add up in time, not in strength: one taken with 1.2 s left makes 4.2 s with the
        // default boostime, still at BoostFactor.
        if (onboost) currentboosttime += boostime;
        else (onboost, currentboosttime) = (true, boostime);
        RemoveParent(trigger);
    }

    private void RemoveParent(Collider2D trigger)
    {
        // The trigger sits on a child, while the generator tracks and pools the parent, so the
        // parent is what goes back. A trigger without a parent is left where it is.
        var parent = trigger.transform.parent?.gameObject;
        if (parent != null) GetComponent<GeneratorScript>()?.RemoveObject(parent);
    }

    /// <summary>
    /// Puts an effect at the player's position and parents it there so that it travels along. A
    /// missing template gives null and no effect.
    /// </summary>
    private GameObject? Attach(ObjectTemplate? template, Quaternion rotation)
    {
        if (template == null) return null;
        var fx = Instantiate(template);
        (fx.transform.position, fx.transform.rotation) = (transform.position, rotation);
        fx.transform.SetParent(transform, worldPositionStays: true);
        return fx;
    }

    /// <summary>An obstacle was touched: it takes the blow (a car goes back to its pool, a laser part or swarm breaks), then the player dies.</summary>
    private void Hit(Collider2D other)
    {
        // Several triggers can be entered around one crash; only the first may break an obstacle
        // and spawn the death effect.
        if (dead) return;
        if (TopDownRacer) other.gameObject.SendMessage("DespawnThis", null, requireReceiver: false);
        else if (other.transform.parent is { } parent)
        {
            parent.gameObject.GetComponent<AudioSource>()?.Play();
            // The collider is a child of the object with the LaserScript, so DestroyLaser switches
            // off just the part that was touched.
            parent.gameObject.GetComponent<LaserScript>()?.DestroyLaser(other.gameObject);
        }
        else other.gameObject.GetComponent<AudioSource>()?.Play();
        Die();
    }

    /// <summary>
    /// Only hides the player and sets dead; Update sees the flag and runs the panel. The object
    /// itself must survive, since a continue shows it again.
    /// </summary>
    private void Die()
    {
        if (playerdeadspawn != null)
        {
            var fx = Instantiate(playerdeadspawn);
            (fx.transform.position, fx.transform.rotation) = (transform.position, transform.rotation);
        }
        if (PlayerRenderer != null) PlayerRenderer.enabled = false;
        dead = true;
        if (_animator != null) _animator.enabled = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.name == FloorName && !canGround && !dead && !indestructable) Die();
    }

    private void GameOverPanel(float dt)
    {
        string key = RecordKey;
        int whole = (int)Distance;
        // A strict comparison, so equalling the record keeps the old place: with 340 stored, 341
        // replaces it and 340 does not. Once stored, the test fails in the following frames,
        // although the method goes on running while dead. The first run is stored even at 0.
        if (!Settings.HasKey(key) || Settings.GetInt(key) < whole)
        {
            Settings.SetInt(key, whole);
            var p = transform.position;
            Settings.SetFloat(key + "X", p.X);
            Settings.SetFloat(key + "Y", p.Y);
            Settings.SetFloat(key + "Z", p.Z);
            // On disk at once: a phone may take the app away without its quit callbacks.
            Settings.Save();
        }
        EngineAudio?.Stop();
        WindAudio?.Stop();
        SetExhaust(false);
        if (_animator != null) _animator.enabled = false;
        // Stops the run for KeyboardSteering and the scenery, and makes StartOfRun ask for a fresh
        // tap after a continue.
        GameStarted = false;
        Settings.SetInt(DistanceReachKey, whole);
        // coins is unsigned; without the cap, a count above int.MaxValue would turn negative in
        // the cast.
        Settings.SetInt(CoinsCollectedKey, (int)Math.Min(coins, int.MaxValue));
        Settings.Save();
        if (EndCoins != null) EndCoins.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (EndDistance != null) EndDistance.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + " M";
        GameOverFeedBack?.SetActive(true);
        if (CanContinue)
        {
            // The cast drops the fraction, so an offer of 5 s reads "Continue 4" just after it
            // opens and "Continue 0" through its last second. The label turns to "Retry" in the
            // frame after the time runs out.
            continuewaitpast -= dt;
            if (EndButton != null) EndButton.text = "Continue " + ((int)continuewaitpast).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (EndButton != null) EndButton.text = "Retry";
    }

    /// <summary>
    /// Chooses both the button's label and what RestartGame does, so the two stay in step.
    /// </summary>
    private bool CanContinue => usedContinues > 0 && continuewaitpast > 0;

    /// <summary>The game-over panel's button: a continue while the offer runs, otherwise a retry; both through the video ad.</summary>
    public void RestartGame()
    {
        var ads = Find(AdObjectName);
        // A continue resumes the same run: distance, coins and speed step are kept, and the player
        // returns at the same x with y at -2. GameStarted is still false from the panel, so the
        // run waits for another tap, which is why the tap hint comes back.
        if (CanContinue)
        {
            grounded = false;
            StartCoroutine(Indestructible(ContinueProtection));
            dead = false;
            GameOverFeedBack?.SetActive(false);
            TapScreenFeedBack?.SetActive(true);
            var p = transform.position;
            transform.position = new Vector3(p.X, -2, p.Z);
            if (rigid != null) rigid.position = new Vector2(p.X, -2);
            if (PlayerRenderer != null) PlayerRenderer.enabled = true;
            usedContinues--;
            continuewaitpast = cotinuewaittime;
            // Time is stopped only when the ad object was found, because its answer,
            // BrenvikVideoAdFinished, is what starts it again.
            if (ads != null)
            {
                Time.timeScale = 0;
                ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
            }
            return;
        }
        // A retry reloads the scene, so the run's state begins afresh, while records and last
        // results survive in Settings.
        Scenes.LoadScene(Scenes.GetActiveScene().name);
        ads?.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
    }

    /// <summary>The ad object's answer: game time runs again.</summary>
    public void BrenvikVideoAdFinished(bool result) => Time.timeScale = 1;

    private IEnumerator Indestructible(float seconds)
    {
        // The effect follows the player as a child; the flag, not the effect, gives the
        // protection, and it ends after the given seconds.
        Attach(UndestructableEffect, transform.rotation);
        indestructable = true;
        yield return new WaitForSeconds(seconds);
        indestructable = false;
    }

    private void SetExhaust(bool on)
    {
        foreach (var cloud in extusiasts)
            if (cloud != null) cloud.emitting = on;
    }

    /// <summary>Fly button down / up.</summary>
    public void Fly() => jetpackActive = true;

    public void StopFly() => jetpackActive = false;

    /// <summary>The steering buttons.</summary>
    public void PlayerUp() => (up, down) = (true, false);

    public void PlayerDown() => (down, up) = (true, false);

    /// <summary>
    /// Clears only its own direction, so letting go of one button does not cancel the other if that
    /// was pressed since.
    /// </summary>
    public void PlayerUpRealese() => up = false;

    public void PlayerDownRealese() => down = false;

    public void Interpolate()
    {
        if (rigid != null) rigid.interpolation = RigidbodyInterpolation2D.Interpolate;
    }

    public void Extrapolate()
    {
        if (rigid != null) rigid.interpolation = RigidbodyInterpolation2D.Extrapolate;
    }

    public void VSynchOne() => Quality.vSyncCount = 1;

    public void VSynchTwo() => Quality.vSyncCount = 2;

    public void ReadFile() { }
}
